namespace Engine;

/// <summary>A data file that cannot be used as text; the message is the cause, without the path.</summary>
public sealed class DataFileException(string cause) : IOException(cause);
