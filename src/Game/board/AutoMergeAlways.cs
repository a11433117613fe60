using Engine;
using KivBaseCore;

/// <summary>
/// Auto-merge switched on for every board the game brings, from the first on: what the debug panel's "Auto on"
/// does for one board, for a game driven by a script from its start.
/// </summary>
public sealed class AutoMergeAlways : BaseBehaviour
{
    public static void Install(World world) => GameObject.DontDestroyOnLoad(new GameObject(world, nameof(AutoMergeAlways)).AddComponent<AutoMergeAlways>().GameObject);

    private bool _mainScreenUp;

    protected override void Update()
    {
        // The services come up with the main screen; asking for one earlier would make it out of turn.
        if (!_mainScreenUp && !(_mainScreenUp = GameBootstrap.IsMainScreenUp(World))) return;
        if (GameManager.Instance.mBoard is { IsOnAutoMerge: false } board) board.BeginAutoMerge();
    }
}
