/// <summary>A record whose values have sound ranges that the reader cannot know; checked once it is read.</summary>
public interface IRangeChecked
{
    /// <summary>"Field is value; it must be ..." for the first value out of its range, or null.</summary>
    string? RangeFault();
}
