using KivBaseCore;

namespace Game.Tests.Combat;

/// <summary>The projectile bank's objects (its templates and their copies), counted as the pool sees them.</summary>
internal static class BankCount
{
    public static List<SkillBankItemBase> Items =>
        SkillsBankManager.Instance.GameObject.GetComponentsInChildren<SkillBankItemBase>(includeInactive: true);

    /// <summary>Handed out and not flying: waiting for a wind-up, or lost on the way.</summary>
    public static int Waiting => Items.Count(i => i.isOnUse && !i.IsOnMove);
}
