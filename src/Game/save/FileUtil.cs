using System.Text;

namespace KivBaseCore;

/// <summary>
/// File and folder helpers. The text operations never throw: they report a warning through the game's
/// logger and return nothing; the others pass errors on.
/// </summary>
public static class FileUtil
{
    private static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void CreateTextFile(string filePath, string fileName, string strData)
    {
        string path = filePath + "/" + fileName;
        try
        {
            // Deleting a link removes the link; the new file is made afresh, so nothing is written through one.
            if (Engine.DataFileReader.IsThere(path))
                File.Delete(path);
            using var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write), _utf8NoBom);
            writer.Write(strData);
        }
        catch (Exception e)
        {
            UtilsLog.LogWarning("创建文件失败-" + e.Message);
        }
    }

    public static string? LoadTextFile(string filePath)
    {
        try
        {
            // A regular file within the data-file limit only: a named pipe or a device would hold the caller.
            return Engine.DataFileReader.Read(filePath);
        }
        catch (Exception e)
        {
            UtilsLog.LogWarning("读取文件失败-" + e.Message);
            return null;
        }
    }

    public static void CopyFile(string localFilePath, string saveFilePath, bool isReplace)
    {
        if (File.Exists(localFilePath))
            File.Copy(localFilePath, saveFilePath, isReplace);
    }

    public static void CreateDirectory(string directoryPath)
    {
        if (!Directory.Exists(directoryPath))
            Directory.CreateDirectory(directoryPath);
    }

    public static void DeleteFile(string filePath)
    {
        if (File.Exists(filePath))
            File.Delete(filePath);
    }

    /// <summary>Deletes every file below the folder except the ".meta" companions.</summary>
    public static bool DeleteAllFile(string fullPath)
    {
        if (!Directory.Exists(fullPath))
            return false;
        foreach (string file in Directory.GetFiles(fullPath, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".meta", StringComparison.Ordinal))
                File.Delete(file);
        }
        return true;
    }

    /// <summary>Removes the folder; fails when kept ".meta" files or subfolders remain.</summary>
    public static void DeleteDirectory(string directoryPath)
    {
        if (!Directory.Exists(directoryPath))
            return;
        DeleteAllFile(directoryPath);
        Directory.Delete(directoryPath, recursive: false);
    }

    public static List<FileInfo>? GetFilesByPath(string fullPath)
    {
        if (!Directory.Exists(fullPath))
            return null;
        return new DirectoryInfo(fullPath).GetFiles("*", SearchOption.AllDirectories).ToList();
    }
}
