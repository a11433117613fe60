namespace Engine;

/// <summary>What stands at a path, told apart without opening it (opening a named pipe can wait for ever).</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Folder,
    Link,
    NamedPipe,
    Device,
    Socket,
}
