/*
 * Runs the real start-up with different settings files and checks which advert service the locator
 * returns, and that it soon has a rewarded video ready.
 */
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Ads;

/// <summary>The settings file's ad mode chooses the advert service that the real start-up brings up.</summary>
public sealed class AdServiceChoiceTests
{
    [Theory]
    [InlineData(null, typeof(MediationAdManager))]
    [InlineData("simulated", typeof(MediationAdManager))]
    [InlineData("editor", typeof(EditorAdSDK))]
    public void TheAdModeChoosesTheServiceAndItsFirstRewardedVideoIsReadySoonAfterStartUp(string? adMode, Type service)
    {
        // The game is built without starting it, because the settings file has to be in its data
        // folder before start-up reads it.
        using var game = new TestGame(start: false);
        // With null no file is written, so that row covers the default, which is the same service
        // as "simulated". The doubled braces become the braces of the JSON object.
        if (adMode is not null) File.WriteAllText(Path.Combine(game.DataFolder, GameSettingsFile.FileName), $"{{\"adMode\":\"{adMode}\"}}");
        game.Start();

        game.RunUntil(game.LauncherFinished, what: "the start-up");

        Assert.IsType(service, AdSdkManager.instance);
        // The simulated service needs time to load, so readiness is awaited for up to 3 seconds
        // instead of being checked at once.
        game.RunUntil(AdSdkManager.instance.IsRewardedVideoAvailable, 3f, "a rewarded video");
        Assert.Empty(game.Errors);
    }
}
