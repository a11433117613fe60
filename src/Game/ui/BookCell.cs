using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One line of the soldier book: a figure in its holder ("Figure"), three texts ("Name", "Stats", "Skill") and a
/// soldier's level badge ("LevelBadge").
/// The figure is the reveal's figure, fitted into the holder, and drawn as a dark silhouette when not yet seen.
/// </summary>
public sealed class BookCell
{
    private static readonly Color Silhouette = new(0.11f, 0.13f, 0.2f, 0.85f);

    private readonly RectTransform _cell;
    private readonly RectTransform? _holder;
    private readonly Text? _name, _stats, _skill;
    private readonly LevelBadge? _badge;
    private GameObject? _figure;
    private string _figureKey = "";
    private bool _figureDark;

    public BookCell(RectTransform cell)
    {
        _cell = cell;
        _holder = cell.Find("Figure");
        _name = Label(cell, "Name");
        _stats = Label(cell, "Stats");
        _skill = Label(cell, "Skill");
        _badge = cell.Find("LevelBadge")?.GameObject.GetComponent<LevelBadge>();
    }

    /// <summary>The figure's body, weapons aside, fills this much of the holder.</summary>
    private const float BodyShare = 0.8f;

    public void Hide() => _cell.GameObject.SetActive(false);

    public void Show(BookEntry entry)
    {
        _cell.GameObject.SetActive(true);
        if (_name is not null)
        {
            _name.Value = entry.Name;
            _name.Color = entry.NameColour;
            _name.OutlineColor = entry.NameOutline;
        }
        if (_stats is not null) _stats.Value = entry.Stats;
        if (_skill is not null) _skill.Value = entry.Skill;
        _badge?.Show(entry.Level, entry.NameColour);
        ShowFigure(entry.FigureKey, entry.Dark);
    }

    /// <summary>Puts the figure of the template <paramref name="key"/> in the holder, unless it stands there already as asked.</summary>
    private void ShowFigure(string key, bool dark)
    {
        if (_figure.Exists() && key == _figureKey && dark == _figureDark) return;
        if (_figure.Exists()) GameObject.Destroy(_figure);
        _figure = null;
        (_figureKey, _figureDark) = (key, dark);
        AssetLoadManager.LoadInstanceAndInit(key, go =>
        {
            if (go is null)
            {
                Log.Error($"soldier book: no figure at {key}");
                return;
            }
            // Asked for another figure meanwhile, or the book is gone.
            if (key != _figureKey || dark != _figureDark || _figure.Exists() || !_holder.Exists())
            {
                GameObject.Destroy(go);
                return;
            }
            Fit(go.Transform, _holder);
            if (dark)
                foreach (var image in go.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = Silhouette;
            var skeleton = go.GetComponentInChildren<SkeletonFigure>(includeInactive: true);
            SkeletonAnimationMager.PlaySkeletonAnimation(skeleton, 1f, SkeletonAnimationMager.SkeletonBreathName, isLoop: true);
            _figure = go;
        });
    }

    /// <summary>The figure stands on the holder's bottom edge, as large as the holder lets its body be (weapons reach out).</summary>
    private static void Fit(RectTransform figure, RectTransform holder)
    {
        figure.SetParent(holder, worldPositionStays: false);
        figure.AnchoredPosition = Vector2.Zero;
        var size = figure.SizeDelta;
        var scale = size.X > 0f && size.Y > 0f ? MathF.Min(holder.SizeDelta.X / size.X, holder.SizeDelta.Y / size.Y) * BodyShare : 1f;
        figure.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static Text? Label(RectTransform cell, string name) => cell.Find(name)?.GameObject.GetComponent<Text>();
}
