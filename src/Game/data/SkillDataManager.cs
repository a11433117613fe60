/// <summary>Serves the skill table.</summary>
public sealed class SkillDataManager : ConfigBase<SkillDataManager, SkillDataBean>
{
    /// <summary>The first row with this id, or null.</summary>
    public SkillDataBean? GetSkillDataWithID(int id) => _data.Find(row => row.ID == id);

    /// <summary>The skills of a character row's id list, in its order; ids that do not parse or have no row are skipped.</summary>
    public List<SkillDataBean> SkillsOf(string ids)
    {
        var rows = new List<SkillDataBean>();
        foreach (var piece in ids.Split(','))
        {
            if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.CurrentCulture, out var id)) continue;
            if (GetSkillDataWithID(id) is { } row) rows.Add(row);
        }
        return rows;
    }
}
