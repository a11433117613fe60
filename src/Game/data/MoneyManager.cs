using KivBaseCore;

/// <summary>Serves the money table, with a weighted random pick.</summary>
public sealed class MoneyManager : ConfigBase<MoneyManager, MoneyBean>
{
    /// <summary>A row picked with probability proportional to its weight; null when every weight is 0.</summary>
    public void GetRandomItem(out MoneyBean? result)
    {
        result = null;
        var total = 0;
        var runningTotals = new List<(int Id, int Total)>();
        foreach (var row in _data)
        {
            if (row.Weight == 0) continue;
            total += row.Weight;
            runningTotals.Add((row.id, total));
        }
        if (runningTotals.Count == 0) return;
        var r = RandomUtil.RandomFromRange(0, total);
        foreach (var (id, runningTotal) in runningTotals)
        {
            if (runningTotal <= r) continue;
            result = _data.Find(row => row.id == id);
            return;
        }
    }
}
