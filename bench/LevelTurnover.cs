using System.Globalization;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// A thousand level changes in one game, as a long session deep in the game brings them, with resident memory taken
/// after the first hundred (every theme's content loaded once) and at the end: it fails when the growth passes the band.
/// </summary>
public static class LevelTurnover
{
    public const string Name = "level-turnover";
    private const int Changes = 1000;
    private const int Settle = 100;
    private const double BandMb = 5;

    /// <summary>Plays the changes through <paramref name="frame"/> (one frame of the host); false when memory grew past the band.</summary>
    public static bool Run(Action<HeadlessHost> frame, Action<HeadlessHost>? prepare = null)
    {
        var game = new BenchGame();
        try
        {
            var host = game.Start(30);
            prepare?.Invoke(host);
            new GameObject(host.World, "FightKeeper").AddComponent<FightKeeper>().Levels = [5, 4];
            double settled = 0;
            for (var change = 1; change <= Changes; change++)
            {
                GameManager.Instance.NextLevel(true);
                var frames = 0;
                do
                {
                    frame(host);
                    if (++frames > 3000) throw new InvalidOperationException($"level change {change} did not start its level");
                } while (GameManager.Instance.currentGameType != GameType.Gameing);
                // A few frames of the level, so that its figures are drawn and its sprites painted.
                for (var i = 0; i < 5; i++) frame(host);
                if (change == Settle) settled = ResidentMb();
            }
            var end = ResidentMb();
            var ok = end - settled <= BandMb;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Name}: resident {settled:0.0} MB after {Settle} level changes, {end:0.0} MB after {Changes} ({end - settled:+0.0;-0.0} MB, band {BandMb} MB): {(ok ? "ok" : "FAILED")}; now at level {UserInfoManager.Instance.levelId}"));
            return ok;
        }
        finally { game.Cleanup(); }
    }

    private static double ResidentMb() => Environment.WorkingSet / 1048576.0;
}
