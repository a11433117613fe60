public static class EnumUtil
{
    public static string GetEnumName<T>(T data) where T : struct, Enum
        => Enum.GetName(data) ?? data.ToString();

    /// <summary>The member of that name; an unknown name throws, naming the name and the enum.</summary>
    public static T GetEnum<T>(string data) where T : struct, Enum
        => Enum.Parse<T>(data);

    public static E GetEnum<E>(int type) where E : struct, Enum
        => (E)Enum.ToObject(typeof(E), type);

    /// <summary>The largest member value, or int.MinValue for an enum without members.</summary>
    public static int GetEnumMaxIndex<E>() where E : struct, Enum
    {
        var max = int.MinValue;
        foreach (var value in Enum.GetValues<E>())
            max = Math.Max(max, Convert.ToInt32(value));
        return max;
    }

    /// <summary>All members, in ascending order of value.</summary>
    public static List<E> GetEnumValue<E>() where E : struct, Enum
    {
        // GetValues orders by the unsigned bits, which puts negative members last.
        var values = new List<E>(Enum.GetValues<E>());
        values.Sort((a, b) => Convert.ToInt64(a).CompareTo(Convert.ToInt64(b)));
        return values;
    }

    /// <summary>The member at a 0-based position in value order, or the default outside it.</summary>
    public static E GetEnumValueByPosition<E>(int position) where E : struct, Enum
    {
        var values = GetEnumValue<E>();
        return position >= 0 && position < values.Count ? values[position] : default;
    }
}
