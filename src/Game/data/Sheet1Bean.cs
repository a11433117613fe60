/// <summary>A row of the sheet table; loaded with the others, read by nothing.</summary>
[Serializable]
public class Sheet1Bean
{
    public long id;
    public string name = string.Empty;
}
