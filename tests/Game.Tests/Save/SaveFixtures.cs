/*
 * Supplies the key, the filled-in account and the comparison that the save tests share.
 * FullAccount builds a new object on each call, so a test may change one copy and compare with
 * another. Its mCurrentIdx is 0 because with one record another index would be corrected on load
 * and the comparison would fail. AssertSame walks two accounts together and builds up a path such
 * as account.dataInfo[0].money, so a failure names the exact field.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using KivBaseCore;

namespace Game.Tests.Save;

internal static class SaveFixtures
{
    /// <summary>
    /// 32 ASCII characters, so 32 bytes in UTF-8: the size of an AES-256 key.
    /// </summary>
    public const string Key = "0123456789abcdef0123456789ABCDEF";

    /// <summary>An account in which every field differs from a new record's value.</summary>
    public static UserInfoModel FullAccount() => new()
    {
        currentVersion = "1.2.3",
        isFirstLoad = 1,
        mCurrentIdx = 0,
        mDiamond = 42,
        mGuideStep = { 1, 2, 5 },
        dataInfo =
        {
            new SceneDataModel
            {
                mThemeId = 3,
                money = 9_876_543_210,
                leveleId = 17,
                buildingLevel = 4,
                buyLevel = 23,
                mCurrentBuildingHealth = 1234.5f,
                mMergeCount = 61,
                mMaxLevel = 9,
                mCharactersInfo =
                {
                    new CharacterDataModel { Level = 3, Position = 0, PositionType = 0 },
                    new CharacterDataModel { Level = 7, Position = 2, PositionType = 1 },
                },
                mBossTresures = { new BossTresureModel { level = 10, moneyValue = 250.75f, pos = new Vector3(1.5f, -2.25f, 3f) } },
            },
        },
    };

    /// <summary>Compares every public field, recursing into records and lists.</summary>
    public static void AssertSame(object? expected, object? actual, string path = "account")
    {
        if (expected == null || actual == null)
        {
            // At least one side is null here, so they are equal only if both are.
            Assert.True(expected == actual, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }
        Type type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        // Lists come before the final Equals, which would compare them by reference and fail on
        // equal contents. The types already match, so the cast below holds.
        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(expectedList.Count == actualList.Count, $"{path}: {expectedList.Count} vs {actualList.Count} elements");
            for (int i = 0; i < expectedList.Count; i++)
                AssertSame(expectedList[i], actualList[i], $"{path}[{i}]");
        }
        else if (type.Namespace == "KivBaseCore")
        {
            // Reflection picks up new public fields by itself; private fields and properties are
            // not compared.
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                AssertSame(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
        }
        else
        {
            // Strings, numbers and Vector3 end here, with floats compared exactly and without a
            // tolerance.
            Assert.True(Equals(expected, actual), $"{path}: {expected} vs {actual}");
        }
    }
}
