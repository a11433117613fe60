using System.Numerics;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Rewards;

public sealed class SteadyFlightAllocationTests : IDisposable
{
    private readonly TestGame _game = new();

    public SteadyFlightAllocationTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NumbersAndCoinBurstsAllocateNextToNothingOnceTheirPoolsHaveGrown()
    {
        // The messages are made once: their own cost belongs to whoever sends them.
        var hits = new[] { 35f, 1500f, 12f }.Select((damage, i) => new Dictionary<string, object>
        {
            [DamageUI.EventDataDamageKey] = damage,
            [DamageUI.EventDataLocalPosKey] = new Vector3(i * 100f, 0f, 0f),
            [DamageUI.EventDataFontTypeKey] = i == 1 ? FontType.CriticalFont : FontType.Blood,
        }).ToArray();
        var burst = new List<object> { 30, true, Vector3.Zero, false };

        void Play(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                GameEvent.OnCharacterGetAttack?.Invoke(hits[f % hits.Length]);
                if (f % 20 == 0) GameEvent.OnGetCoinOrDiamondKey?.Invoke(burst);
                _game.Host.Step();
            }
        }

        // The battlefield stands still (nobody walks or strikes outside play), so the frames measure the numbers and coins.
        KivBaseCore.GameManager.Instance.SetGameState(GameType.GamePause);
        Play(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(240);
        // What remains is the counters' new text at each payout and the rest of the game's own frame: a
        // number or an icon that allocated as it moved would cost kilobytes here.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 240.0;
        Assert.True(perFrame < 32, $"{perFrame:0} bytes a frame");
    }
}
