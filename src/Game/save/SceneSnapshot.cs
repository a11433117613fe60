using KivBaseCore;

/// <summary>
/// Writes the live board and the building's health into a theme record: what saving and a theme change
/// both do first. Pieces that are not there yet (start-up, between scenes) are simply left out.
/// </summary>
public static class SceneSnapshot
{
    /// <summary>Set by the scene's merge board while it exists; only tests set it until the board arrives.</summary>
    public static Func<List<CharacterDataModel>>? BoardPieces;

    /// <summary>Set by the scene's building while it exists.</summary>
    public static Func<float>? BuildingHealth;

    public static void TakeInto(SceneDataModel record)
    {
        if (BoardPieces is not null) record.mCharactersInfo = BoardPieces();
        if (BuildingHealth is not null) record.mCurrentBuildingHealth = BuildingHealth();
    }
}
