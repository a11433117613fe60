using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// A character's fighting values from its template file: the attack-range box, the attackable body box, the
/// wind-ups, the damage-over-time ticks and the points where shots start, numbers rise and the health bar
/// sits. Each has a default for the character's kind, so a file without them still fights. Points are
/// measured from the character's feet, in the character's own units (its look's scale included).
/// </summary>
public sealed class CharacterCombat
{
    public Vector2 Range;
    public Vector2 HitBox;
    public float ShowSkillTime;
    public float SuperShowSkillTime;
    public float SuperSkillEffectTime;
    public List<float> ContinuousDamageTime = new();
    public List<float> ContinuousDamageRate = new();
    public Vector2 Launch;
    public Vector2 SuperLaunch;
    public Vector2 HealthBar;
    public Vector2 HitView;
    public Vector2 HitEffect;

    public static readonly Vector2 HealthBarSize = new(120f, 16f);

    /// <summary>Reads the values for a character of <paramref name="type"/> whose figure fills <paramref name="body"/>.</summary>
    public static CharacterCombat Read(TemplateData data, CharacterType type, Vector2 body)
    {
        var soldier = type is CharacterType.Soldier or CharacterType.Hero;
        // The wind-ups wait for the moment the figures' attack animations strike.
        var c = new CharacterCombat
        {
            Range = data.Vector("range", soldier ? new Vector2(1450f, 1980f) : new Vector2(body.X + 60f, 400f), min: 1f),
            HitBox = data.Vector("hitBox", body, min: 1f),
            ShowSkillTime = data.Float("showSkillTime", FigureSkeletons.AttackStrike, 0f, 10f),
            SuperShowSkillTime = data.Float("superShowSkillTime", FigureSkeletons.SuperStrike, 0f, 10f),
            SuperSkillEffectTime = data.Float("superSkillEffectTime", 0.2f, 0f, 10f),
            ContinuousDamageTime = data.Has("continuousDamageTime") ? data.Floats("continuousDamageTime", 0f, 30f) : [0.5f, 0.5f, 1f],
            ContinuousDamageRate = data.Has("continuousDamageRate") ? data.Floats("continuousDamageRate", 0f, 100f) : [1f, 1f, 2f],
            // Soldiers face right, enemies left.
            Launch = data.Vector("launch", new Vector2((soldier ? 0.3f : -0.3f) * body.X, body.Y * 0.6f)),
            HealthBar = data.Vector("healthBar", new Vector2(0f, body.Y + 24f)),
            HitView = data.Vector("hitView", new Vector2(0f, body.Y * 0.8f)),
            HitEffect = data.Vector("hitEffect", new Vector2((soldier ? 0.5f : -0.5f) * body.X, body.Y * 0.5f)),
        };
        c.SuperLaunch = data.Vector("superLaunch", c.Launch);
        if (c.ContinuousDamageRate.Count < c.ContinuousDamageTime.Count)
            c.ContinuousDamageRate = data.Problem("continuousDamageRate",
                $"has {c.ContinuousDamageRate.Count} rates for {c.ContinuousDamageTime.Count} ticks; the missing ones are 1",
                c.ContinuousDamageRate.Concat(Enumerable.Repeat(1f, c.ContinuousDamageTime.Count - c.ContinuousDamageRate.Count)).ToList());
        return c;
    }

    /// <summary>Gives <paramref name="character"/> its range, body, skill set, points and (for the attacked) its health bar.</summary>
    public void Apply(CharacterBase character)
    {
        var root = character.Transform;
        root.SizeDelta = Range;
        root.GameObject.AddComponent<Rigidbody2D>();
        character.mAttactRange = root.GameObject.AddComponent<BoxCollider2D>();
        character.mAttactRange.IsTrigger = true;
        // The rect stands on the feet; the range box is centred on them, as the attack loop's search box is.
        character.mAttactRange.Offset = new Vector2(0f, -Range.Y * 0.5f);
        character.mShowSkillTime = ShowSkillTime;
        character.mSuperShowSkillTime = SuperShowSkillTime;
        character.mSupperSkillEffectTime = SuperSkillEffectTime;
        character.mContinuousDamageTime = ContinuousDamageTime;
        character.mContinuousDamageRate = ContinuousDamageRate;
        character.mSkillBeginPos = Point(root, "SkillBeginPos", Launch);
        character.mSuperSkillBeginPos = Point(root, "SuperSkillBeginPos", SuperLaunch);
        character.mHitViewShowPos = Point(root, "HitViewShowPos", HitView);
        character.mHitEffectPos = Point(root, "HitEffectPos", HitEffect);
        character.mSkillManager = Point(root, "Skills", Vector2.Zero).GameObject.AddComponent<SkillManager>();
        if (character.mCurrentType is CharacterType.Soldier or CharacterType.Hero) return;
        var body = Point(root, "Beattack", Vector2.Zero);
        body.SizeDelta = HitBox;
        body.Pivot = new Vector2(0.5f, 0f);
        body.GameObject.Layer = LayerInfo.Beattack;
        body.GameObject.AddComponent<BoxCollider2D>();
        character.HealthProgress = HealthBarOf(root, HealthBar);
    }

    /// <summary>An empty node at <paramref name="at"/> from the feet.</summary>
    private static RectTransform Point(RectTransform root, string name, Vector2 at)
    {
        var node = Node(root, name, Vector2.Zero).Anchor(0.5f, 0f).Transform;
        node.AnchoredPosition = at;
        return node;
    }

    private static Slider HealthBarOf(RectTransform root, Vector2 at)
    {
        var bar = Point(root, "HealthBar", at);
        bar.SizeDelta = HealthBarSize;
        bar.Pivot = new Vector2(0.5f, 0.5f);
        Picture(bar, "Back", CombatArt.HealthBack, HealthBarSize);
        var fill = Fill(bar, "Fill");
        fill.AddComponent<Image>().Sprite = CombatArt.HealthFill;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        slider.Value = 1f;
        BarPatternTemplate.Add(slider, ColourSafeArt.HealthMark);
        return slider;
    }
}
