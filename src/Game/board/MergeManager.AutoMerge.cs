using Engine;
using KivBaseCore;

/// <summary>
/// Auto-merge, switched from the debug panel: every 0.35 game seconds of play one pair of equal pieces merges,
/// building pieces first, and a soldier is bought whenever the chess board has room and the coins suffice.
/// </summary>
public sealed partial class MergeManager
{
    private const float AutoMergeStepSeconds = 0.35f;

    private bool _isOnAutoMerge;
    private Wait _wait;
    private readonly Dictionary<int, List<MergeItemData>> _buildingInfos = new();
    private readonly Dictionary<int, List<MergeItemData>> _boradInfos = new();
    private readonly Queue<List<MergeItemData>> _queues = new();
    // Level keys in insertion order: a dictionary does not promise to keep it once keys are removed.
    private readonly List<int> _buildingLevels = new();
    private readonly List<int> _boardLevels = new();

    public bool IsOnAutoMerge => _isOnAutoMerge;

    public void BeginAutoMerge()
    {
        if (_isOnAutoMerge) return;
        _isOnAutoMerge = true;
        StartRoutine(nameof(BeginAutoMergeInfo), BeginAutoMergeInfo());
    }

    public void EndAutoMerge()
    {
        StopRoutine(nameof(BeginAutoMergeInfo));
        _isOnAutoMerge = false;
    }

    private IEnumerator<Wait> BeginAutoMergeInfo()
    {
        if (!_isOnAutoMerge) yield break;
        while (true)
        {
            while (GameManager.Instance.currentGameType != GameType.Gameing) yield return Wait.NextFrame;
            if (_queues.Count == 0)
            {
                CheckMergeInfo();
                if (_queues.Count > 0 && _queues.Dequeue() is var pair && IsValid(pair)) pair[1].AutoMerge(pair[0]);
            }
            else
            {
                var pair = _queues.Dequeue();
                if (IsValid(pair)) pair[1].AutoMerge(pair[0]);
                else CheckMergeInfo();
            }
            yield return _wait;
            if (CheckIsCanBuy())
            {
                CreatChessItem();
                yield return _wait;
            }
        }
    }

    // A piece in the player's hand is left alone: flying it off would leave the drop to act on a piece already merged away.
    private bool IsValid(List<MergeItemData> pair) =>
        pair.Count == 2 && pair[0].Exists() && pair[1].Exists() && !pair[0].IsOnMove && !pair[1].IsOnMove
        && pair[0].mLevel == pair[1].mLevel && pair[0].mLevel < mMaxLevel;

    /// <summary>The pairs to merge: building pieces of a level together, a board piece onto a lone building piece, then board pairs.</summary>
    private void CheckMergeInfo()
    {
        Clear(_buildingInfos, _buildingLevels);
        Clear(_boradInfos, _boardLevels);
        _queues.Clear();
        foreach (var piece in _itemDatas)
        {
            if (piece.mLevel >= mMaxLevel || piece.IsOnMove) continue;
            if (piece.mPositionType != 0) Add(_buildingInfos, _buildingLevels, piece);
            else Add(_boradInfos, _boardLevels, piece);
        }
        foreach (var level in _buildingLevels)
        {
            var building = _buildingInfos[level];
            if (building.Count >= 2) _queues.Enqueue([building[0], building[1]]);
            else if (_boradInfos.TryGetValue(level, out var board) && board.Count > 0)
            {
                _queues.Enqueue([building[0], board[0]]);
                board.RemoveAt(0);
            }
        }
        foreach (var level in _boardLevels)
        {
            var board = _boradInfos[level];
            for (var i = 0; i + 1 < board.Count; i += 2) _queues.Enqueue([board[i], board[i + 1]]);
        }
    }

    private static void Clear(Dictionary<int, List<MergeItemData>> byLevel, List<int> levels)
    {
        byLevel.Clear();
        levels.Clear();
    }

    private static void Add(Dictionary<int, List<MergeItemData>> byLevel, List<int> levels, MergeItemData piece)
    {
        if (!byLevel.TryGetValue(piece.mLevel, out var list))
        {
            byLevel[piece.mLevel] = list = new List<MergeItemData>();
            levels.Add(piece.mLevel);
        }
        list.Add(piece);
    }
}
