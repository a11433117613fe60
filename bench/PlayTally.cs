using System.Globalization;
using System.Text;
using KivBaseCore;

namespace Bench;

/// <summary>What happened in a stretch of play: levels won, enemies fallen, defeats and revives, the offers that came and were taken.</summary>
public sealed class PlayTally
{
    private int _won, _defeats, _revives, _dragons, _goblins, _goblinOffers, _healthTaken, _coinsTaken;
    private bool _dragonOut, _goblinOut;
    private bool _fallen;
    private readonly HashSet<int> _levels = new();

    public PlayTally()
    {
        PlayEvents.OnGameStateChanged += state =>
        {
            switch (state)
            {
                case GameType.GameEnd: _won++; break;
                case GameType.GameFailure: _defeats++; _fallen = true; break;
                // Stepping back a level loads a scene; a revive puts the fallen level back in play.
                case GameType.None: _fallen = false; break;
                case GameType.Gameing when _fallen: _revives++; _fallen = false; break;
            }
        };
        PlayEvents.OnDialogActed += ui =>
        {
            if (ui is GetHealthUI) _healthTaken++;
            else if (ui is GetMoney) _coinsTaken++;
        };
        // The goblin's offer opens on the last of its taps.
        PlayEvents.OnScreenOpened += ui =>
        {
            if (ui is GetMoney) _goblinOffers++;
        };
        GameEvent.OnEnemyIsDead += _ => Fallen++;
    }

    public int Fallen { get; private set; }

    /// <summary>Between frames: notes the level and the figures that are out.</summary>
    public void Observe()
    {
        _levels.Add(UserInfoManager.Instance.levelId);
        var offers = GameManager.Instance.mSceneAdCtrl;
        Edge(offers?.mDragon?.GameObject.ActiveInHierarchy == true, ref _dragonOut, ref _dragons);
        Edge(offers?.mGoblingon?.GameObject.ActiveInHierarchy == true, ref _goblinOut, ref _goblins);
    }

    private static void Edge(bool now, ref bool was, ref int count)
    {
        if (now && !was) count++;
        was = now;
    }

    public void Reset()
    {
        _won = _defeats = _revives = _dragons = _goblins = _goblinOffers = _healthTaken = _coinsTaken = 0;
        Fallen = 0;
        _levels.Clear();
    }

    /// <summary>The levels and the fallen, then whatever else happened.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"levels {_levels.Min()}-{_levels.Max()}, {_won} won, {Fallen} enemies fallen"));
        if (_defeats > 0) text.Append(CultureInfo.InvariantCulture, $"; {_defeats} defeats, {_revives} revived");
        if (_dragons > 0) text.Append(CultureInfo.InvariantCulture, $"; {_dragons} dragons, {_healthTaken} health offers taken");
        if (_goblins > 0) text.Append(CultureInfo.InvariantCulture, $"; {_goblins} goblins, {_goblinOffers} tapped to their offer, {_coinsTaken} taken");
        return text.ToString();
    }
}
