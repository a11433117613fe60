using Engine;
using KivBaseCore;

namespace Game.Tests.Combat;

/// <summary>A building for fights before the real one: a character of the building's type with a collider on the building's layer.</summary>
public sealed class StandInBuilding : CharacterBase
{
    public override bool isCanBecomeTarget => health > 0f;

    public int Hits { get; private set; }

    public void SetMaxHealth(float value) => _MaxHealth = value;

    public override void Attacked(DamageInfoModel damage)
    {
        Hits++;
        base.Attacked(damage);
    }

    /// <summary>Puts one on the scene's building place with <paramref name="health"/>.</summary>
    public static StandInBuilding PlaceIn(SceneBase scene, float health)
    {
        var place = scene.Transform.FindDeep("BuildingPos")!;
        place.GameObject.Layer = LayerInfo.Building;
        place.GameObject.AddComponent<BoxCollider2D>();
        var building = place.GameObject.AddComponent<StandInBuilding>();
        building.health = health;
        building.mRealHealth = health;
        building.SetMaxHealth(health);
        return building;
    }


}
