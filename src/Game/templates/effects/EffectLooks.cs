/*
 * Maps each effect type to the layers that make up its look, ready for EffectBuilder to turn into
 * particle systems. Single layers such as Dust, Ring or Flash and whole recipes such as Fire, Cast
 * and Explosion come from EffectParts; Upgrade is the one recipe kept here, and a change to it
 * alters both Upgrade and Upgrade2. Where a layer needs other values, a "with" expression makes a
 * changed copy and leaves the shared helper alone. Rotation counts counter-clockwise from straight
 * up, so 90 sends particles left and -90 sends them right.
 */
using KivBaseCore;
using static EffectParts;
using R = Engine.FloatRange;

/// <summary>
/// The look of every pooled effect. All are one-shots of 0.5 to 2.5 seconds; within an effect the layer
/// that the pool measures as the longest is the last to finish, so nothing is cut off when it returns.
/// </summary>
internal static class EffectLooks
{
    /// <summary>
    /// Array order is the order in which the child systems are created. When changing times, add up
    /// delay, duration and longest lifetime for each layer: Tornado's funnel emits for 1.6 s and
    /// its last particles live up to 0.8 s, so it ends at 2.4 s, just inside the 2.5 s limit.
    /// Continuous layers pass a count of 0 and set a rate and duration instead; with neither a
    /// count nor a rate nothing would be emitted. A type with no arm throws
    /// ArgumentOutOfRangeException, so a new EffctType value needs its look added here before it is
    /// requested.
    /// </summary>
    public static EffectLayer[] For(EffctType type) => type switch
    {
        EffctType.Assault =>
        [
            Dust("#D9C7A8CC", "#A8947600", 8, new R(24f, 38f), new R(60f, 160f), new R(0.5f, 0.8f)),
            Sparks("#FFF1C4", "#FF8A2A00", 14, new R(260f, 520f), new R(0.25f, 0.45f), gravity: 400f),
            Ring("#FFE3A0E6", 30f, 4.5f, 0.35f),
            Flash("#FFF8E0", 80f),
        ],
        EffctType.Assault_tiger =>
        [
            Dust("#C98A4ACC", "#8A552800", 10, new R(28f, 40f), new R(80f, 200f), new R(0.6f, 0.9f)),
            Sparks("#FFD36B", "#E0561A00", 20, new R(320f, 600f), new R(0.3f, 0.5f), gravity: 300f),
            Ring("#FFB347E6", 36f, 5f, 0.4f),
            Ring("#FFE9B8B3", 24f, 3.5f, 0.3f, delay: 0.08f),
            Flash("#FFF0C8", 100f),
        ],
        EffctType.Baoxiang =>
        [
            Glow("#FFD95A80", 160f, 1.4f, 1.3f),
            Ring("#FFE7A0CC", 60f, 3.5f, 0.6f),
            Motes("#FFF3B0", 18, new R(100f, 260f), new R(8f, 14f), new R(0.6f, 1.0f), gravity: 150f, angle: 80f),
            Stars("#FFE27A", 14, new R(60f, 180f), new R(18f, 32f), new R(0.8f, 1.2f), radius: 40f),
        ],
        EffctType.Base =>
        [
            Dust("#E8E8E8B3", "#C8C8C800", 10, new R(20f, 34f), new R(80f, 180f), new R(0.4f, 0.7f)),
            Ring("#FFFFFFB3", 30f, 3.5f, 0.35f),
        ],
        EffctType.Big_fire => Fire(1.2f, 1.3f, "#FFA030", "#FFF0A0", "#3E3530B3"),
        EffctType.Bonfire => Fire(1.0f, 0.9f, "#FF9A2A", "#FFE58A"),
        EffctType.Collapse =>
        [
            Dust("#8E8271D9", "#6A605300", 22, new R(30f, 40f), new R(80f, 260f), new R(0.9f, 1.4f), grow: 2.6f, radius: 60f),
            Debris("#B3A18A", "#6B5F5140", 16, new R(200f, 520f), new R(12f, 22f), new R(0.7f, 1.1f), gravity: 1500f, angle: 120f),
            Debris("#6E6354", "#4F463C40", 14, new R(150f, 400f), new R(6f, 10f), new R(0.5f, 0.8f), gravity: 1300f, chips: true),
            Dust("#A39683B3", "#7D736500", 12, new R(26f, 40f), new R(150f, 320f), new R(0.7f, 1.0f), gravity: 0f, delay: 0.15f),
        ],
        EffctType.effect_blood =>
        [
            Drops("#B3121C", "#6E080C00", 16, new R(180f, 420f), new R(8f, 16f), new R(0.4f, 0.7f), gravity: 1300f, angle: 160f),
            Dust("#D0283299", "#8A101800", 6, new R(18f, 30f), new R(30f, 90f), new R(0.3f, 0.5f), grow: 1.6f, radius: 6f, gravity: 0f),
            Flash("#E8404AB3", 36f, 0.14f),
        ],
        EffctType.effect_boss_tubiao =>
        [
            Glow("#FF2A2A66", 110f, 1.7f, 1.1f),
            Ring("#FF3B30E6", 50f, 2.6f, 0.7f),
            Ring("#FF3B30E6", 50f, 2.6f, 0.7f, delay: 0.5f),
            Ring("#FF3B30E6", 50f, 2.6f, 0.7f, delay: 1.0f),
            Motes("#FF8A80", 10, new R(40f, 110f), new R(8f, 12f), new R(0.6f, 1.0f), radius: 40f),
        ],
        EffctType.effect_changjing_gouhuo => Fire(1.2f, 1f, "#FF8C2A", "#FFE07A", "#55483F99", "#FFD070"),
        EffctType.effect_changjing_huoba =>
        [
            Smoke("#4A423C80", "#2A242000", 5f, 1.2f, new R(14f, 22f), new R(50f, 90f), new R(0.8f, 1.1f), radius: 4f, angle: 20f),
            Flames("#FFA53A", "#C0281000", 28f, 1.2f, new R(16f, 26f), new R(90f, 150f), 8f, new R(0.35f, 0.6f)),
            Flames("#FFF1A8", "#FF802000", 18f, 1.2f, new R(10f, 16f), new R(80f, 130f), 4f, new R(0.25f, 0.45f), name: "core"),
            Embers("#FFC860", "#FF401000", 6f, 1.2f, new R(0.6f, 1.0f), 6f),
        ],
        EffctType.effect_duqibing_duqikeng =>
        [
            Dust("#5FBF3A80", "#2E6A1800", 0, new R(30f, 40f), new R(20f, 60f), new R(0.8f, 1.2f), grow: 1.8f, radius: 60f, gravity: -20f)
                with { Name = "mist", Rate = 14f, Duration = 1.2f },
            Motes("#9BE65A", 0, new R(40f, 100f), new R(8f, 16f), new R(0.5f, 0.9f), gravity: -80f, angle: 30f, radius: 50f,
                rate: 16f, duration: 1.2f) with { Name = "bubbles", Sprite = EffectArt.Ring, Grow = 1.2f },
            Motes("#C8FF8A", 0, new R(30f, 80f), new R(6f, 10f), new R(0.6f, 0.9f), radius: 50f, rate: 8f, duration: 1.2f),
        ],
        EffctType.effect_fashi_fazhang => Cast("#8F6BFF80", "#C9B8FF", "#6E8CFF"),
        EffctType.effect_fashi_huoqiushouji => Explosion(1f, "#FF8A2A", "#B0200800", "#FFD56A", "#FFB04AD9", "#4D4540B3"),
        EffctType.effect_fashi_huoqiutuowei =>
        [
            Smoke("#5A504A80", "#2A242000", 10f, 0.8f, new R(16f, 24f), new R(10f, 40f), new R(0.5f, 0.8f),
                radius: 8f, angle: 360f, grow: 2f, worldSpace: true),
            Flames("#FFA040", "#D0301000", 45f, 0.8f, new R(18f, 30f), new R(10f, 40f), 10f, new R(0.3f, 0.5f),
                angle: 360f, worldSpace: true),
            Embers("#FFD070", "#FF401000", 18f, 0.8f, new R(0.4f, 0.7f), 10f, worldSpace: true),
        ],
        EffctType.effect_huobing_baozha => Explosion(1.2f, "#FF7A1A", "#A0180800", "#FFCC55", "#FF9A3AD9", "#3E3632B3"),
        EffctType.effect_huobing_baozhaiqu =>
        [
            Smoke("#3E3632A6", "#2A242000", 8f, 1.2f, new R(26f, 38f), new R(40f, 100f), new R(0.9f, 1.2f), radius: 60f),
            Flames("#FF8A2A", "#B0200800", 40f, 1.2f, new R(18f, 30f), new R(60f, 130f), 70f, new R(0.35f, 0.6f)),
            Embers("#FFC860", "#FF401000", 14f, 1.2f, new R(0.6f, 1.0f), 70f),
            Flash("#FFD08A99", 160f, 0.25f),
        ],
        EffctType.effect_kuanggong_baodian =>
        [
            Dust("#A08A6ACC", "#6E5E4800", 10, new R(22f, 36f), new R(60f, 170f), new R(0.5f, 0.8f)),
            Debris("#C2A878", "#7A674840", 10, new R(220f, 460f), new R(9f, 16f), new R(0.45f, 0.7f)),
            Sparks("#FFE070", "#FF9A2000", 18, new R(280f, 560f), new R(0.25f, 0.45f)),
            Flash("#FFF4C8", 70f),
        ],
        EffctType.effect_saman_chixubuff =>
        [
            Glow("#3ED6A066", 130f, 1.8f, 1.15f),
            Ring("#5CFFC0B3", 120f, 1.3f, 0.8f),
            Motes("#7CFFC4", 0, new R(80f, 160f), new R(8f, 14f), new R(0.5f, 0.8f), gravity: -60f, angle: 10f, radius: 50f,
                rate: 18f, duration: 1.0f),
            Stars("#D8FFF0", 0, new R(60f, 120f), new R(14f, 22f), new R(0.5f, 0.8f), radius: 50f, angle: 20f, rate: 6f, duration: 1.0f),
        ],
        EffctType.effect_saman_faqiu =>
        [
            Glow("#2FD3C799", 60f, 0.7f, 1.3f),
            Glow("#CFFFFA", 30f, 0.5f, 1.2f, name: "core"),
            Motes("#5CF2E0", 16, new R(60f, 180f), new R(8f, 14f), new R(0.4f, 0.7f)),
            Stars("#E0FFFB", 6, new R(40f, 120f), new R(14f, 22f), new R(0.4f, 0.6f), radius: 10f),
        ],
        EffctType.effect_saman_mozhang => Cast("#36C28A80", "#B8FFD9", "#5CE6A0"),
        EffctType.effect_shibing_pgdiaoshitou =>
        [
            Glow("#FFE8A8D9", 110f, 0.22f, 1.4f),
            Ring("#FFEFB8", 34f, 4.4f, 0.3f),
            Sparks("#FFFBE0", "#FF9A3066", 22, new R(320f, 620f), new R(0.22f, 0.42f), gravity: 600f, size: new R(8f, 14f)),
            Debris("#B8A68C", "#6E624F80", 7, new R(180f, 380f), new R(9f, 14f), new R(0.35f, 0.55f), angle: 160f),
            Flash("#FFFFFF", 56f, 0.1f),
        ],
        // Arrows come from the building on the left: the blood sprays on, to the right.
        EffctType.effect_shouji_jianxue2 =>
        [
            Drops("#D0161F", "#7A0A0E66", 22, new R(200f, 500f), new R(10f, 18f), new R(0.4f, 0.7f), gravity: 1200f, angle: 70f, rotation: -60f),
            Drops("#A80F18", "#5A060A66", 10, new R(80f, 240f), new R(12f, 20f), new R(0.35f, 0.6f), gravity: 900f, angle: 140f, rotation: -40f),
            Dust("#E0303ACC", "#8A101800", 8, new R(22f, 34f), new R(30f, 110f), new R(0.3f, 0.5f), grow: 1.8f, radius: 6f, gravity: 0f),
            Flash("#FF6A6AD9", 56f, 0.14f),
        ],
        // Enemy blade work swings toward the building, to the left.
        EffctType.effect_siling_huiwudaoguang =>
        [
            Glow("#8A3CFF66", 120f, 0.4f, 1.3f),
            Sparks("#E0C8FF", "#7A2CFF00", 20, new R(350f, 600f), new R(0.2f, 0.35f), gravity: 0f, angle: 120f, rotation: 60f),
            Streaks("#C9A0FF", 0f, 0.1f, new R(200f, 400f), new R(30f, 40f), new R(0.2f, 0.3f), rotation: 90f, angle: 30f, burst: 6),
            Flash("#F2E6FF", 70f, 0.15f),
        ],
        EffctType.effect_siling_jiguang =>
        [
            Motes("#E6D0FF", 0, new R(560f, 600f), new R(14f, 20f), new R(0.5f, 0.6f), gravity: 0f, angle: 2f, rate: 120f,
                duration: 0.5f, rotation: 90f) with { Name = "beam", Grow = 0.6f },
            Motes("#9A4DFF99", 0, new R(560f, 600f), new R(26f, 34f), new R(0.5f, 0.6f), gravity: 0f, angle: 3f, rate: 80f,
                duration: 0.5f, rotation: 90f) with { Name = "halo", Grow = 0.8f },
            Glow("#B070FF99", 70f, 0.5f, 1.2f),
            Sparks("#F0E0FF", "#8A40FF00", 10, new R(150f, 320f), new R(0.2f, 0.35f), gravity: 0f),
        ],
        EffctType.effect_sining_chongjidaoguang =>
        [
            Ring("#CFE6FFE6", 40f, 4.5f, 0.35f),
            Sparks("#FFFFFF", "#6FAEFF00", 18, new R(300f, 600f), new R(0.25f, 0.4f), gravity: 200f),
            Streaks("#DDEBFF", 0f, 0.1f, new R(250f, 450f), new R(30f, 40f), new R(0.2f, 0.35f), rotation: -90f, angle: 60f, burst: 8),
            Flash("#F4FAFF", 90f),
        ],
        EffctType.effect_zhanda_baozha => Explosion(1.4f, "#FF6A1A", "#90140800", "#FFD060", "#FFA040D9", "#3A322EB3"),
        EffctType.effect_zixingche_shandian =>
        [
            Glow("#6FB8FF80", 120f, 0.6f, 1.2f),
            Bolts("#E8F4FF", 3, new R(60f, 90f), new R(0.12f, 0.2f)),
            Bolts("#E8F4FF", 2, new R(60f, 90f), new R(0.12f, 0.2f), delay: 0.15f),
            Bolts("#CFE8FF", 2, new R(50f, 80f), new R(0.12f, 0.2f), delay: 0.3f),
            Sparks("#CFE8FF", "#4A90FF00", 16, new R(200f, 450f), new R(0.2f, 0.35f), gravity: 200f),
            Flash("#FFFFFF", 80f, 0.1f),
        ],
        EffctType.Fire1 => Fire(1.2f, 1f, "#FF8C2A", "#FFE07A"),
        EffctType.Fire2 => Fire(1.2f, 1f, "#4AA8FF", "#CFF0FF", "#3A4A5A80", "#9AD8FF"),
        EffctType.Fire_1 => Fire(1.0f, 0.7f, "#FF9A30", "#FFE890"),
        EffctType.Fire_Arrow =>
        [
            Smoke("#4D4540A6", "#2A242000", 0f, 0.1f, new R(20f, 30f), new R(40f, 100f), new R(0.6f, 0.9f), burst: 4, angle: 360f),
            Flames("#FF9A30", "#C0281000", 0f, 0.1f, new R(18f, 28f), new R(60f, 160f), 8f, new R(0.3f, 0.5f), burst: 10, angle: 360f),
            Embers("#FFD070", "#FF401000", 0f, 0.1f, new R(0.4f, 0.8f), 8f, burst: 12),
            Flash("#FFC070B3", 60f),
        ],
        EffctType.Gebulin =>
        [
            Dust("#7CC05ACC", "#4A803000", 12, new R(26f, 40f), new R(80f, 200f), new R(0.5f, 0.8f)),
            Ring("#B6F08AB3", 40f, 3.5f, 0.35f),
            Stars("#FFE066", 8, new R(120f, 260f), new R(16f, 26f), new R(0.5f, 0.8f), gravity: 300f),
        ],
        EffctType.Mallet =>
        [
            Dust("#C9B89ACC", "#9A886C00", 14, new R(26f, 40f), new R(150f, 320f), new R(0.5f, 0.8f), radius: 10f, gravity: -20f, angle: 140f),
            Ring("#FFFFFFCC", 40f, 5f, 0.3f),
            Stars("#FFF07A", 6, new R(150f, 300f), new R(20f, 30f), new R(0.5f, 0.7f), gravity: 600f, angle: 120f),
            Flash("#FFFBE8", 90f, 0.14f),
        ],
        EffctType.redeye =>
        [
            Glow("#FF1A1A99", 50f, 0.8f, 1.3f),
            Glow("#FF1A1A99", 50f, 0.8f, 1.3f, delay: 0.5f),
            Glow("#FFD0D0", 18f, 0.6f, 0.8f, name: "core"),
            Motes("#FF5050", 6, new R(30f, 80f), new R(6f, 10f), new R(0.5f, 0.8f)),
        ],
        EffctType.Reward =>
        [
            Glow("#FFD24A80", 180f, 1.6f, 1.3f),
            Ring("#FFE68AD9", 60f, 4f, 0.6f),
            Motes("#FFD76A", 20, new R(200f, 420f), new R(8f, 14f), new R(0.6f, 1.0f), gravity: 400f),
            Stars("#FFF2A8", 16, new R(120f, 320f), new R(18f, 32f), new R(0.8f, 1.2f), radius: 20f, gravity: 120f),
        ],
        // Kicked up behind a runner heading right.
        EffctType.Run =>
        [
            Dust("#CDBFA6CC", "#9A8C7400", 0, new R(22f, 34f), new R(80f, 160f), new R(0.4f, 0.7f), grow: 2f, radius: 14f,
                gravity: -30f, angle: 60f, rotation: 60f) with { Rate = 22f, Duration = 0.6f },
            Debris("#8A7B68", "#5E524480", 6, new R(120f, 240f), new R(6f, 9f), new R(0.3f, 0.5f), gravity: 1000f, angle: 60f,
                rotation: 50f, chips: true),
        ],
        EffctType.Shield =>
        [
            Glow("#4FC3FF66", 190f, 1.4f, 1.1f),
            Ring("#8FDCFFE6", 150f, 1.15f, 0.9f),
            Ring("#BDEBFFB3", 60f, 2.8f, 0.6f),
            Stars("#E0F6FF", 10, new R(20f, 60f), new R(14f, 22f), new R(0.6f, 1.0f), radius: 80f, gravity: 0f),
        ],
        EffctType.Smoke =>
        [
            Smoke("#8A8A8AB3", "#5A5A5A00", 0f, 0.1f, new R(28f, 40f), new R(40f, 120f), new R(1.0f, 1.6f), burst: 12, angle: 360f, grow: 2.6f),
            Smoke("#B4B4B499", "#7A7A7A00", 0f, 0.1f, new R(20f, 30f), new R(20f, 80f), new R(0.8f, 1.2f), burst: 6, radius: 8f, grow: 2.2f),
        ],
        // Speed lines trail a runner heading right.
        EffctType.Sprint =>
        [
            Streaks("#FFFFFFB3", 30f, 0.6f, new R(300f, 500f), new R(30f, 40f), new R(0.25f, 0.4f), rotation: 90f, angle: 6f),
            Dust("#D8CBB0B3", "#A8987C00", 8, new R(16f, 26f), new R(60f, 140f), new R(0.4f, 0.55f), angle: 60f, rotation: 60f),
        ],
        EffctType.Stone =>
        [
            Dust("#9C8A72F2", "#7A6D5E00", 16, new R(26f, 44f), new R(70f, 200f), new R(0.55f, 0.9f), grow: 2.2f, radius: 12f, gravity: -30f),
            Debris("#B3A18A", "#7A6B5A80", 10, new R(240f, 500f), new R(12f, 20f), new R(0.5f, 0.8f), angle: 140f),
            Debris("#6E6355", "#4F463C80", 12, new R(180f, 440f), new R(7f, 11f), new R(0.4f, 0.7f), gravity: 1300f, angle: 170f, chips: true),
            Flash("#FFF1D6CC", 70f, 0.14f),
        ],
        EffctType.Synthesis =>
        [
            Glow("#FFF2C080", 150f, 0.9f, 1.4f),
            Ring("#FFFFFFE6", 50f, 4.5f, 0.45f),
            Ring("#FFE58AB3", 40f, 4f, 0.45f, delay: 0.12f),
            Stars("#FFF6C8", 14, new R(180f, 380f), new R(16f, 28f), new R(0.5f, 0.8f), gravity: 200f),
            Motes("#FFFFFF", 12, new R(60f, 160f), new R(8f, 14f), new R(0.4f, 0.7f)),
        ],
        // A rising, widening funnel over a ring of dust.
        EffctType.Tornado =>
        [
            Dust("#B8AE9E99", "#8A807000", 0, new R(24f, 36f), new R(40f, 100f), new R(0.5f, 0.8f), grow: 1.8f, radius: 40f, gravity: 0f)
                with { Rate = 12f, Duration = 1.6f },
            Motes("#D8D8E0B3", 0, new R(180f, 300f), new R(14f, 22f), new R(0.6f, 0.8f), gravity: -100f, angle: 16f, radius: 18f,
                rate: 40f, duration: 1.6f) with { Name = "funnel", Grow = 2.8f },
            Motes("#C4C6D099", 0, new R(220f, 340f), new R(18f, 28f), new R(0.5f, 0.7f), gravity: -100f, angle: 32f, radius: 40f,
                rate: 30f, duration: 1.6f) with { Name = "outer", Grow = 3f },
            Debris("#8A7B68", "#5E524440", 0, new R(200f, 360f), new R(6f, 10f), new R(0.5f, 0.7f), gravity: 200f, angle: 40f, chips: true)
                with { Rate = 6f, Duration = 1.6f },
        ],
        EffctType.Upgrade => Upgrade("#FFD84A66", "#FFE07A", "#FFF5C0", "#FFE58AD9"),
        EffctType.Upgrade2 => Upgrade("#3EDC9A66", "#5CE6A0", "#A8FFD8", "#8AF5C4D9"),
        EffctType.weizhi =>
        [
            Glow("#FFF4A055", 70f, 1.4f, 1.0f),
            Ring("#FFFFFFE6", 40f, 3f, 0.6f),
            Ring("#FFFFFFE6", 40f, 3f, 0.6f, delay: 0.4f),
            Ring("#FFE066CC", 40f, 3f, 0.6f, delay: 0.8f),
        ],
        // Wind blows to the right, carrying a few leaves.
        EffctType.Wind =>
        [
            Motes("#BFE3A8", 0, new R(250f, 400f), new R(8f, 12f), new R(0.5f, 0.8f), gravity: 80f, angle: 30f, radius: 50f,
                rate: 6f, duration: 1.0f, rotation: -80f) with { Name = "leaves", Shape = Engine.ParticleShape.Square, Grow = 1f },
            Streaks("#F2F8FF99", 26f, 1.0f, new R(350f, 550f), new R(30f, 40f), new R(0.35f, 0.6f), rotation: -90f, radius: 60f),
            Streaks("#DDEBF766", 16f, 1.0f, new R(300f, 450f), new R(24f, 34f), new R(0.3f, 0.5f), rotation: -90f, radius: 70f),
        ],
        // Gathering power: a ring closing in around a swelling core, then a burst of light.
        EffctType.Xuli =>
        [
            Glow("#FFD26A80", 50f, 1.5f, 2.6f),
            Ring("#FFE9A8CC", 200f, 0.15f, 0.6f),
            Ring("#FFE9A8CC", 200f, 0.15f, 0.6f, delay: 0.5f),
            Motes("#FFF0B0", 0, new R(60f, 140f), new R(8f, 12f), new R(0.4f, 0.6f), gravity: -60f, angle: 20f, radius: 70f,
                rate: 24f, duration: 1.0f),
            Flash("#FFFBE8", 110f, 0.2f, delay: 1.0f),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no effect look"),
    };

    /// <summary>A level-up: a glow, rising motes and stars, and a ring, in the colours of its kind.</summary>
    private static EffectLayer[] Upgrade(string glow, string motes, string stars, string ring) =>
    [
        Glow(glow, 160f, 1.4f, 1.2f),
        Motes(motes, 0, new R(180f, 320f), new R(8f, 14f), new R(0.4f, 0.6f), gravity: -200f, angle: 6f, radius: 60f,
            rate: 30f, duration: 0.9f),
        Stars(stars, 14, new R(80f, 200f), new R(18f, 30f), new R(0.7f, 1.1f), radius: 50f, gravity: -40f, angle: 40f),
        Ring(ring, 60f, 4f, 0.5f),
    ];
}
