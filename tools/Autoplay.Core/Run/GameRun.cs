using System.Diagnostics;
using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// Plays one run of the real game from a new account, headless, in a data folder of its own, at full speed:
/// seeded, on a fixed wall clock and a fixed step, so that one seed always plays the same game. It starts from
/// the game's own reset, so runs can follow one another in one process.
/// </summary>
public static class GameRun
{
    public static RunResult Play(RunSettings settings)
    {
        var folder = Path.Combine(Path.GetTempPath(), "md-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Play(settings, folder);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static RunResult Play(RunSettings settings, string folder)
    {
        var watch = Stopwatch.StartNew();
        GameStaticState.Reset();
        SharedRandom.Seed(settings.Seed);
        Clock.Set(() => RunSettings.FixedNow);
        var host = new HeadlessHost(stepSeconds: settings.StepSeconds);
        var world = host.World;
        var gameSettings = GameBootstrap.LoadSettings(folder);
        ChooseAdverts(gameSettings, settings.Policy);
        GameBootstrap.Start(world, folder, settings.Content ?? ContentFolder.NextToBinaries());
        // A new account starts inside the tutorial's first step, which holds the game paused.
        if (!host.RunUntil(() => GameBootstrap.IsMainScreenUp(world) && GameManager.Instance.IsConfigLoaded
                                 && (GameManager.Instance.currentGameType == GameType.Gameing || UIManager.Instance.mGuide is { isOnGuide: true }), 30f))
            throw new InvalidOperationException("the first level did not start within 30 s of play");

        var recorder = new AttemptRecorder(world);
        var player = new Player(world, settings.Policy);
        var stuckAfter = settings.StuckGameMinutes * 60;
        var highest = 0;
        double progressGame = 0, progressPlay = 0;
        var stuck = false;
        Gesture? gesture = null;
        var time = world.Time;
        while (time.RealTime < settings.PlayMinutes * 60)
        {
            recorder.Observe();
            if (UserInfoManager.Instance.levelId > highest)
            {
                highest = UserInfoManager.Instance.levelId;
                (progressGame, progressPlay) = (time.Time, time.RealTime);
            }
            if (settings.StopAfterLevel > 0 && highest > settings.StopAfterLevel) break;
            // Game time stands still while a dialog waits; play time past the same stretch counts too.
            if (time.Time - progressGame > stuckAfter || time.RealTime - progressPlay > stuckAfter)
            {
                stuck = true;
                break;
            }
            // The level a defeat steps back to is played with the board the defeat left.
            player.HoldsBoard = recorder.Current is { Comeback: true, Ended: false };
            if (gesture is null || gesture.IsDone) gesture = player.Next();
            if (gesture is { IsDone: false }) gesture.Feed(world.Input);
            host.Step();
        }
        recorder.Close();
        var rows = LevelSummary.From(settings.Policy, settings.Seed, recorder.Attempts, time.RealTime, time.Time,
            AttemptRecorder.CoinsEarned, stuck);
        return new RunResult(settings.Policy, settings.Seed, rows, time.RealTime / 60, time.Time / 60, stuck, highest,
            time.FrameCount, watch.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// The advert player's adverts always load and are watched to the end of their countdown, which counts as play;
    /// for the others no advert ever loads, so that nothing (the interstitial prompt has no way to decline) makes
    /// them watch one. Set in code, over the environment.
    /// </summary>
    private static void ChooseAdverts(GameSettings settings, Policy policy)
    {
        settings.AdMode = GameSettings.AdModeSimulated;
        settings.AdCountdownSeconds = "";
        settings.AdLoadFailureRate = policy == Policy.Adverts ? "0" : "1";
    }
}
