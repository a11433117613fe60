using Engine;
using KivBaseCore;

/// <summary>The pool of hit records: every attack takes one and it comes back once its hit is shown or dropped.</summary>
public sealed class DamageManager : Singleton<DamageManager>
{
    private readonly List<DamageInfoModel> _OnUsedItems = new();
    private readonly Queue<DamageInfoModel> _OnFreeItems = new();

    public int UsedCount => _OnUsedItems.Count;

    public int FreeCount => _OnFreeItems.Count;

    public DamageInfoModel GetDamageItem(CharacterBase? hitFrom, CharacterBase? des, SkillDataBean? modelInfo, bool isSecond = false, float rate = 1f)
    {
        DamageInfoModel item;
        if (_OnFreeItems.Count == 0) item = new DamageInfoModel(hitFrom, des, modelInfo, isSecond, rate);
        else
        {
            item = _OnFreeItems.Dequeue();
            item.ClearDamageInfo();
            item.InitWith(hitFrom, des, modelInfo, isSecond, rate);
        }
        _OnUsedItems.Add(item);
        return item;
    }

    /// <summary>
    /// A hit that will never land goes back: its target gets back the predicted health the launch took, or a
    /// soldier merged away mid-swing would leave an enemy no one may aim at again while it walks on.
    /// </summary>
    public void ReturnUnlanded(DamageInfoModel item)
    {
        if (item.mDes is { } target && target.Exists() && item.Damage > 0f) target.mRealHealth += item.Damage;
        OnItemHitCallBack(item);
    }

    public void OnItemHitCallBack(DamageInfoModel item)
    {
        if (_OnFreeItems.Contains(item))
        {
            Log.Error("???");
            return;
        }
        item.ClearDamageInfo();
        _OnUsedItems.Remove(item);
        _OnFreeItems.Enqueue(item);
    }
}
