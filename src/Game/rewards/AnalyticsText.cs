using System.Globalization;
using KivBaseCore;

/// <summary>The values the offers' analytics events carry, as decimal text.</summary>
public static class AnalyticsText
{
    /// <summary>Level_Id: the current level number.</summary>
    public static string Level => UserInfoManager.Instance.levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Role_Id: the theme's highest soldier level.</summary>
    public static string Role => UserInfoManager.Instance.mCurrentSceneData.mMaxLevel.ToString(CultureInfo.InvariantCulture);
}
