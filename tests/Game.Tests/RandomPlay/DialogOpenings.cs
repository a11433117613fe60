using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A screen acts once per opening: a dialog pays, heals, revives or steps back a level at most once, each opening
/// closes once, and while a dialog holds the game the level moves by one at most (the debug panel aside). Each boss
/// chest pays once: never more chests paid than bosses have fallen.
/// </summary>
public sealed class DialogOpenings : IDisposable
{
    private sealed class Opening(int level)
    {
        public int Level { get; } = level;
        public int Acts { get; set; }
        public bool LevelMovedByDebug { get; set; }
    }

    private readonly Dictionary<UIBase, Opening> _open = new(ReferenceEqualityComparer.Instance);
    private readonly Action<UIBase> _onOpened;
    private readonly Action<UIBase> _onClosed;
    private readonly Action<UIBase> _onActed;
    private readonly Action<BossTresureModel> _onBossDead;
    private int _chestsMade;
    private int _chestsPaid;
    private string? _problem;

    public DialogOpenings()
    {
        _chestsMade = UserInfoManager.Instance.mUserData.dataInfo.Sum(r => r.mBossTresures.Count);
        PlayEvents.OnScreenOpened += _onOpened = ui => _open[ui] = new Opening(UserInfoManager.Instance.levelId);
        PlayEvents.OnScreenClosed += _onClosed = OnClosed;
        PlayEvents.OnDialogActed += _onActed = OnActed;
        GameEvent.OnBossDead += _onBossDead = _ => _chestsMade++;
    }

    public void Dispose()
    {
        PlayEvents.OnScreenOpened -= _onOpened;
        PlayEvents.OnScreenClosed -= _onClosed;
        PlayEvents.OnDialogActed -= _onActed;
        GameEvent.OnBossDead -= _onBossDead;
    }

    /// <summary>The first rule broken since the last look, or null; call once a frame.</summary>
    public string? Problem(DebugActions debug)
    {
        var level = UserInfoManager.Instance.levelId;
        foreach (var (ui, opening) in _open)
        {
            if (ui is not RewardDialog) continue;
            if (debug.MovedLevel) opening.LevelMovedByDebug = true;
            if (!opening.LevelMovedByDebug && Math.Abs(level - opening.Level) > 1)
                Report($"{Name(ui)} opened at level {opening.Level} and the level is {level} before it closed");
        }
        var problem = _problem;
        _problem = null;
        return problem;
    }

    private void OnActed(UIBase ui)
    {
        if (!_open.TryGetValue(ui, out var opening)) Report($"{Name(ui)} acted while not open");
        else if (++opening.Acts > 1) Report($"{Name(ui)} acted {opening.Acts} times in one opening");
        if (ui is TresureUI && ++_chestsPaid > _chestsMade) Report($"{_chestsPaid} boss chests paid, but {_chestsMade} were left by bosses");
    }

    private void OnClosed(UIBase ui)
    {
        if (!_open.Remove(ui)) Report($"{Name(ui)} closed twice in one opening, or without being open");
    }

    private void Report(string problem) => _problem ??= problem;

    private static string Name(UIBase ui) => ui.GetType().Name;
}
