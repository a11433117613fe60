/// <summary>Serves the skill table.</summary>
public sealed class SkillDataManager : ConfigBase<SkillDataManager, SkillDataBean>
{
    /// <summary>The first row with this id, or null.</summary>
    public SkillDataBean? GetSkillDataWithID(int id) => _data.Find(row => row.ID == id);
}
