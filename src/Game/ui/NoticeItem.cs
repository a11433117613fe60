using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>What one toast shows and where.</summary>
public sealed class NoticeItem
{
    public string mNotice = "";
    public Sprite? mIcon;
    public Vector3 mLocalPos;
}
