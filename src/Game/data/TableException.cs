/// <summary>A data table that cannot be used; the message names the file and the place.</summary>
public sealed class TableException(string message) : Exception(message);
