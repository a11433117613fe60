using KivBaseCore;

namespace Bench;

/// <summary>Arms every theme scene the game loads, so that a run that goes on into other themes keeps fighting.</summary>
public sealed class FightKeeper : BaseBehaviour
{
    public int[] Levels = [];
    private SceneBase? _armed;

    protected override void Update()
    {
        var scene = UIManager.Instance.mMain?.CurrentScene;
        if (scene is null || scene == _armed) return;
        _armed = scene;
        FightSetup.Arm(scene, Levels);
    }
}
