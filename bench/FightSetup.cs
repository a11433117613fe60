using KivBaseCore;

namespace Bench;

/// <summary>Puts soldiers on the board's building slots so that a started level becomes a fight.</summary>
public static class FightSetup
{
    /// <summary>The building level whose slots hold every soldier of a scenario.</summary>
    public const int BuildingLevel = 12;

    /// <summary>A piece of each of <paramref name="levels"/> on the building's slots, in slot order, where a slot is still free.</summary>
    public static void Arm(MergeManager board, int[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            if (board.PlaceProblem(MergeItemType.Building, i, levels[i]) is { } problem)
            {
                // A board carried over from the last theme already holds its soldiers.
                if (board.mBuildingBoardItems.Count > i && board.mBuildingBoardItems[i].mCurrentData is not null) continue;
                throw new InvalidOperationException(problem);
            }
            board.PutPiece(MergeItemType.Building, i, levels[i]);
        }
    }
}
