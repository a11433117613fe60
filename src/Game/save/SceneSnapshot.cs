using Engine;
using KivBaseCore;

/// <summary>
/// Writes the live board and the building's health into a theme record: what saving and a theme change
/// both do first. Pieces that are not there yet (start-up, between scenes) are simply left out.
/// </summary>
public static class SceneSnapshot
{
    public static void TakeInto(SceneDataModel record)
    {
        var game = GameManager.Instance;
        if (game.mBoard.Exists()) record.mCharactersInfo = game.mBoard.SavedPieces();
        if (game.mCurrentBuilding.Exists()) record.mCurrentBuildingHealth = game.mCurrentBuilding.health;
    }
}
