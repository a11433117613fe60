namespace KivBaseCore;

/// <summary>The root record of the save file: the player's account.</summary>
public class UserInfoModel
{
    public string currentVersion = "";
    public int isFirstLoad;
    public int mCurrentIdx;
    public int mDiamond;
    public List<int> mGuideStep = new();
    public List<SceneDataModel> dataInfo = new();

    /// <summary>A new account holding one theme record for the first level row.</summary>
    public static UserInfoModel CreateNew(int themeId, int firstLevelId)
    {
        var account = new UserInfoModel();
        account.dataInfo.Add(new SceneDataModel { mThemeId = themeId, leveleId = firstLevelId });
        return account;
    }
}
