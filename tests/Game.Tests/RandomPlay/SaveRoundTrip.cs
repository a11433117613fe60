using System.Text.Json.Nodes;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>Saves the live account the way the game does and reads the file back as a fresh start would.</summary>
public static class SaveRoundTrip
{
    /// <summary>Where the account read back differs from the live one, or null when they are the same.</summary>
    public static string? Problem(string dataFolder)
    {
        var accounts = UserInfoManager.Instance;
        accounts.SaveUserInfo();
        var log = new List<string>();
        var loaded = new SaveFileStore(() => GlobalState.FixedNow, log.Add).Load(dataFolder);
        if (loaded.Account is null) return $"the save did not load back: {loaded.Error ?? string.Join("; ", log)}";
        var live = JsonNode.Parse(JsonUtil.ToJson(accounts.mUserData));
        var read = JsonNode.Parse(JsonUtil.ToJson(loaded.Account));
        return FirstDifference(live, read, "account") is { } where ? $"the save loads back different at {where}" : null;
    }

    private static string? FirstDifference(JsonNode? live, JsonNode? read, string path)
    {
        if (JsonNode.DeepEquals(live, read)) return null;
        switch (live, read)
        {
            case (JsonObject a, JsonObject b):
                foreach (var name in a.Select(p => p.Key).Union(b.Select(p => p.Key)))
                    if (FirstDifference(a[name], b[name], $"{path}.{name}") is { } inner) return inner;
                break;
            case (JsonArray a, JsonArray b) when a.Count == b.Count:
                for (var i = 0; i < a.Count; i++)
                    if (FirstDifference(a[i], b[i], $"{path}[{i}]") is { } inner) return inner;
                break;
        }
        return $"{path}: live {live?.ToJsonString() ?? "null"}, read {read?.ToJsonString() ?? "null"}";
    }
}
