using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>One cell of the level strip: a level number, or the boss mark for a boss level.</summary>
public sealed class MainLevelCtrl : UIViewBase
{
    public Text? ui_Level;
    public Image? ui_Icon;

    public void UpdateLevelText(int level)
    {
        var rows = LevelManager.Instance.GetAllData();
        var isBoss = level > 1 && level < rows.Count && rows[level - 1].IsBOSS == 1;
        ui_Level?.GameObject.SetActive(!isBoss);
        ui_Icon?.GameObject.SetActive(isBoss);
        if (!isBoss && ui_Level is not null) ui_Level.Value = string.Format(CultureInfo.InvariantCulture, "{0}", level);
    }
}
