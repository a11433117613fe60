namespace KivBaseCore;

/// <summary>The progress kept for one theme.</summary>
public class SceneDataModel
{
    public int mThemeId;
    public long money = 10000;
    public int leveleId = 1;
    public int buildingLevel = 1;
    public int buyLevel;
    // 0 means full health from the building table.
    public float mCurrentBuildingHealth;
    public int mMergeCount;
    public int mMaxLevel = 1;
    public List<CharacterDataModel> mCharactersInfo = new();
    public List<BossTresureModel> mBossTresures = new();
}
