using System.Globalization;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Rewards;

/// <summary>What the reward tests do: a quiet battlefield, dialogs opened and their buttons pressed, the events sent.</summary>
internal static class RewardPlay
{
    /// <summary>
    /// <paramref name="count"/> levels whose one raider starts so far away that it never reaches the building, in theme 1
    /// or in the theme <paramref name="themeOf"/> gives each level.
    /// </summary>
    public static ContentFixture QuietLevels(int count = 3, Func<int, int>? themeOf = null)
    {
        var rows = string.Join(",", Enumerable.Range(1, count).Select(i => string.Format(CultureInfo.InvariantCulture,
            """{{"id":{0},"name":"Level{0}","Theme":{1},"Rate":1,"ATTRate":1,"IsBOSS":0,"BossName":""}}""", i, themeOf?.Invoke(i) ?? 1)));
        var content = new ContentFixture()
            .With(ContentFixture.Tables + "Level.txt", "[" + rows + "]")
            .With(ContentFixture.Tables + "SkillData.txt", "[]")
            .With(ContentFixture.Tables + "Money.txt", "[]")
            .WithShipped(ContentFixture.Tables + "EnemiesData.txt")
            .WithShipped(ContentFixture.Tables + "BuildingLevel.txt")
            .WithShipped(ContentFixture.Tables + "StoneEconomy.txt")
            .WithShipped(ContentFixture.Tables + "SoldierData.txt")
            .WithShipped(AddressPathConfig.GlobaleConfig)
            .WithShippedFolder(AddressPathConfig.CharacterPath);
        for (var i = 1; i <= count; i++)
            content.With(AddressPathConfig.LevelPath + $"Level{i}.prefab",
                """{"enemies":[{"name":"EnemyNormal","id":2001,"type":3,"coins":10,"x":90000,"y":0}]}""");
        return content;
    }

    public static T? Screen<T>(UIType type) where T : UIBase => UIManager.Instance.GetUI(type)?.UI as T;

    /// <summary>The dialog has arrived and shows.</summary>
    public static bool Shows(UIType type) => UIManager.Instance.GetUI(type)?.UI is { } ui && ui.GameObject.ActiveSelf;

    public static void WaitFor(this TestGame game, UIType type) => game.RunUntil(() => Shows(type), what: type + " to show");

    /// <summary>Presses a dialog's button once its back button has come (after 1.5 real seconds) and the slide is over.</summary>
    public static void Press(this TestGame game, UIBase dialog, Button? button)
    {
        game.Host.RunFor(RewardDialog.BackButtonDelay + 0.1f);
        Assert.True(button is not null && button.IsInteractable(), $"{button?.Name ?? "the button"} cannot be pressed");
        dialog.OnButtonClick(button!);
    }

    /// <summary>Runs until the dialog's close has finished (the slide out).</summary>
    public static void WaitClosed(this TestGame game, UIType type) =>
        game.RunUntil(() => !UIManager.Instance.IsOpen(type), what: type + " to close");

    /// <summary>A finger on the middle of <paramref name="target"/>, wherever it is now.</summary>
    public static void TapOn(this TestGame game, RectTransform target) => game.Host.Tap(game.PointOn(target));

    /// <summary>The middle of <paramref name="target"/> as the pointer gives it: the screen's origin is its lower left.</summary>
    public static System.Numerics.Vector2 PointOn(this TestGame game, RectTransform target)
    {
        var rect = target.Rect;
        var middle = target.TransformPoint(new System.Numerics.Vector3(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f));
        var screen = game.World.Screen;
        return new System.Numerics.Vector2(middle.X + screen.Width / 2f, middle.Y + screen.Height / 2f);
    }

    public static List<string> Events(this TestGame game) => AnalyticsLine.Events(game.DataFolder, EventAnalyticsManager.FileName);

    public static void SetLevel(int level) => UserInfoManager.Instance.NextLevel(level - UserInfoManager.Instance.levelId);

    public static string LevelText => UserInfoManager.Instance.levelId.ToString(CultureInfo.InvariantCulture);
}
