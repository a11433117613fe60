using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One piece of the merge board: a soldier of a level, shown by its model and its "LV" label, living in one
/// slot at a time. It lifts for a drag, glides home, rises a level by a merge and goes 3 seconds after being merged away.
/// </summary>
public sealed class MergeItemData : BaseBehaviour
{
    private const float LiftedScale = 0.8f;
    private const float MoveSeconds = 0.5f;
    private const float SettleSeconds = 0.3f;
    private const float DestroyDelay = 3f;
    private const float AutoMergeSeconds = 0.5f;
    private const float AutoMergeScaleSeconds = 0.3f;
    // How far a piece under the mouse lifts its soldier to show it can be picked up.
    private const float HoverLift = 10f;
    // The held soldier is drawn this much larger than at rest, over the lifted piece's smaller scale.
    private const float HeldLook = 1.2f;
    private const float HeldGrowSeconds = 0.15f;

    public int mLevel = 1;
    public Image? mIcon;
    public Text? mLevelText;
    /// <summary>The level's shape and number, shown in the colour-blind-safe mode.</summary>
    public LevelBadge? mBadge;
    public int mPosition;
    public int mPositionType;
    public MergeItem? mParent;

    // The ring shown under a piece that the mouse can pick up.
    public Image? mHoverMark;

    private bool _isOnMove;
    private CharacterBase? _character;
    private Tween? _tweener;
    private Tween? _scaleTweener;
    private Tween? _scale;
    private string[] _color = [];
    private string[] _stroke = [];
    // Each model request; a model that arrives after a later request is thrown away.
    private int _modelRequest;
    private bool _hovered;

    public CharacterBase? mCharacter => _character;

    /// <summary>True from the lift until the piece is sent back or flies off.</summary>
    public bool IsOnMove => _isOnMove;

    private static SceneDataModel Record => UserInfoManager.Instance.mCurrentSceneData;

    private float BoardScale => mPositionType == 1 ? GameManager.Instance.GameConfig.BuildingboardScale : GameManager.Instance.GameConfig.ChessboardScale;

    protected override void OnDestroy()
    {
        _tweener?.Kill();
        _scaleTweener?.Kill();
        _scale?.Kill();
    }

    public void InitData(int level)
    {
        mLevel = level;
        RefreshUI();
    }

    /// <summary>Lift for a drag: a little smaller, and the soldier stops fighting.</summary>
    public void BeginMove()
    {
        _isOnMove = true;
        SetHover(false);
        _tweener?.Kill();
        _scaleTweener?.Kill();
        _scale?.Kill();
        _scaleTweener = Transform.ScaleTo(LiftedScale, MoveSeconds);
        // The piece shrinks as it lifts; its soldier grows past that, so the one in hand looks a little larger.
        if (_character is not null) _scale = _character.Transform.ScaleTo(BoardScale * HeldLook / LiftedScale, HeldGrowSeconds).SetRealTime();
        _character?.OnDrag();
    }

    /// <summary>Glide to <paramref name="pos"/> (local) and settle there, on real time so that it ends while the game is paused.</summary>
    public void MoveBack(Vector3 pos)
    {
        _tweener?.Kill();
        _scaleTweener?.Kill();
        _isOnMove = false;
        _tweener = Transform.MoveLocal(pos, MoveSeconds).SetRealTime();
        _character?.OnDrag();
        _scale?.Kill();
        _scaleTweener = Transform.ScaleTo(1f, MoveSeconds).SetRealTime().OnComplete(() => _character?.OnEndDrag(mPositionType == 1));
        if (_character is not null) _scale = _character.Transform.ScaleTo(BoardScale, MoveSeconds).SetRealTime();
    }

    /// <summary>One level up by a merge: the theme counts it and the building hears of it.</summary>
    public void Merge()
    {
        mLevel += 1;
        Record.mMergeCount += 1;
        GameManager.Instance.mCurrentBuilding?.OnMerge(Transform.Position);
        var newLevel = Record.mMaxLevel < mLevel;
        RefreshUI();
        MergePop.Play(this, newLevel);
    }

    /// <summary>
    /// A short scale bounce on real time, bigger for a new soldier level. A piece settling from a glide finishes
    /// its settle first; one in the air (lifted or flying in) is left alone.
    /// </summary>
    public void Bounce(float height, float seconds)
    {
        if (_isOnMove) return;
        _scaleTweener?.Kill(complete: true);
        _scaleTweener = World.Tweens.Value(0f, 1f, seconds, t => Transform.LocalScale = new Vector3(PopCurve.Scale(t, height)), this)
            .SetEase(Ease.Linear).SetRealTime();
    }

    /// <summary>
    /// Fly into <paramref name="des"/>'s slot; halfway there, that piece rises a level and this one goes. The player may
    /// have moved either piece meanwhile: a pair no longer on its slots, no longer equal or in the hand sends this one home.
    /// </summary>
    public void AutoMerge(MergeItemData des)
    {
        _tweener?.Kill();
        _scaleTweener?.Kill();
        _isOnMove = false;
        var target = des.mParent;
        if (target is not null && Transform.Parent is { } space) _tweener = Transform.MoveLocal(target.LocalPositionIn(space), AutoMergeSeconds);
        _scaleTweener = Transform.ScaleTo(1f, AutoMergeScaleSeconds).OnComplete(() =>
        {
            if (!StillPairedWith(des, target))
            {
                GoHome();
                return;
            }
            des.Merge();
            mParent?.SetChangeItemInfo(null);
            GameManager.Instance.mBoard?.OnAutoMergeEnd(this);
        });
    }

    private bool StillPairedWith(MergeItemData des, MergeItem? target) =>
        des.Exists() && target is not null && target.mCurrentData == des && des.mParent == target
        && mParent is { } home && home.mCurrentData == this
        && des.mLevel == mLevel && !des.IsOnMove && !_isOnMove;

    private void GoHome()
    {
        if (mParent is { } home && Transform.Parent is { } space) MoveBack(home.LocalPositionIn(space));
    }

    /// <summary>Hidden at once, destroyed 3 game seconds later. Callers take it off the board first.</summary>
    public void DestoryItem()
    {
        GameObject.SetActive(false);
        var go = GameObject;
        World.Tweens.Delay(DestroyDelay, () =>
        {
            ReturnModel();
            GameObject.Destroy(go);
        }, go);
    }

    /// <summary>Shows (or stops showing) that the mouse can pick this piece up.</summary>
    public void SetHover(bool on)
    {
        if (on == _hovered) return;
        _hovered = on;
        if (mHoverMark is not null) mHoverMark.Enabled = on;
        if (_character is not null) _character.Transform.LocalPosition = new Vector3(0f, on ? HoverLift : 0f, 0f);
    }

    private void RefreshUI()
    {
        ReturnModel();
        var rows = SoldierDataManager.Instance.GetAllData();
        if (mLevel < 1 || mLevel > rows.Count)
        {
            Log.Error($"SoldierData: no soldier level {mLevel} (the table has {rows.Count}); the piece shows no soldier");
            return;
        }
        var row = rows[mLevel - 1];
        _color = row.colour.Split(',');
        _stroke = row.stroke.Split(',');
        var colour = ParseColour(_color);
        if (mLevelText is not null)
        {
            mLevelText.Value = string.Format(CultureInfo.InvariantCulture, "LV{0}", mLevel);
            if (colour is { } fill) mLevelText.Color = fill;
            if (ParseColour(_stroke) is { } stroke) mLevelText.OutlineColor = stroke;
        }
        mBadge?.Show(mLevel, colour ?? Color.White);
        var form = EnemiesDataManager.Instance.GetDataWithId(row.form);
        if (form is null)
        {
            Log.Error($"SoldierData: level {mLevel} shows character {row.form}, which the character table does not have");
            return;
        }
        var key = AddressPathConfig.CharacterPath + form.name + ".prefab";
        var request = ++_modelRequest;
        AssetLoadManager.LoadPooledInstance<CharacterBase>(key, Transform, model => OnModelLoaded(model, key, request));
    }

    private void OnModelLoaded(CharacterBase? model, string key, int request)
    {
        if (model is null)
        {
            Log.Error($"{key}: no soldier model for level {mLevel}");
            return;
        }
        if (!this.Exists() || request != _modelRequest)
        {
            model.World.Pool.Return(model.GameObject);
            return;
        }
        _scale?.Kill();
        var t = model.Transform;
        t.LocalScale = Vector3.One;
        model.OnEndDrag(mPositionType == 1);
        _scale = t.ScaleTo(BoardScale, SettleSeconds);
        t.LocalPosition = new Vector3(0f, _hovered ? HoverLift : 0f, 0f);
        model.mLevel = mLevel;
        _character = model;
        // The label stays readable over the figure.
        mLevelText?.Transform.SetAsLastSibling();
        mBadge?.Transform.SetAsLastSibling();
        if (Record.mMaxLevel >= mLevel) return;
        UIManager.Instance.ShowUI<UIBase>(UIType.NewSkinUI, mLevel, null);
        Record.mMaxLevel = mLevel;
    }

    /// <summary>Hidden is what a refresh asks of the old model; back in the pool is better, or every merge would leave one behind.</summary>
    private void ReturnModel()
    {
        if (_character.Exists())
        {
            _character.DestoryItem();
            World.Pool.Return(_character.GameObject);
        }
        _character = null;
    }

    /// <summary>Three parts "r,g,b" of 0 to 255 as an opaque colour; null for any other count.</summary>
    private static Color? ParseColour(string[] parts)
    {
        if (parts.Length != 3) return null;
        Span<float> c = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out c[i])) return null;
        }
        return new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, 1f);
    }
}
