/*
 * Runs each registered resource through its limits, and each reward vocabulary through the code
 * that grants it. Balances are set or granted through SaveData, User, Helper and the shop
 * controller, then read back from User or straight from the saved record. The resource tables
 * serve as the expectation, so a grant that disagrees with its table fails.
 */
using Lumora.Game.Data.Shop;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Tests.Data;

/// <summary>
/// The registry of resources on the real record: one way to grant and spend, and a table for each vocabulary.
/// </summary>
public sealed class ResourceTests : GameTest
{
    [Fact]
    public void EveryResourceStopsAtTheTopAndRefusesASpendThatItCannotPay()
    {
        int announced = 0;
        EventManager.Instance.AddListener<EventUpdateUITop>(_ => announced++);
        foreach (var resource in Resource.All)
        {
            var kind = resource.Kind;
            // Cleared for each resource, so a warning found below belongs to this pass.
            Warnings.Clear();
            // Three below the top, so adding 10 would overflow; the balance stops at int.MaxValue
            // and the grant still counts as a success.
            SaveData.SaveResource(kind, int.MaxValue - 3);

            Assert.True(User.AddResource(kind, 10, "test"));
            Assert.Equal(int.MaxValue, User.GetResource(kind));
            Assert.Contains(Warnings, warning => warning.Contains($"{resource.Name} to {int.MaxValue - 3} stops"));

            // Spends the whole balance down to exactly 0, which is allowed; the next spend of 1 is
            // not.
            Assert.True(User.AddResource(kind, -int.MaxValue, "test"));
            int heard = announced;
            Assert.False(User.AddResource(kind, -1, "test"));
            // The fallback -1 tells a stored 0 from a missing key, and the unchanged count shows
            // that a refused spend announces nothing.
            Assert.Equal((0, heard), (Saves.Record.GetInt(resource.Key, -1), announced));
            Assert.Contains(Warnings, warning => warning.Contains($"spend of 1 {resource.Name} is refused"));
        }
    }

    [Fact]
    public void ABalanceSavedBelowZeroReadsAsZeroWithAWarningAndGrowsFromThere()
    {
        foreach (var resource in Resource.All)
            Saves.Record.SetInt(resource.Key, -40);
        // The negative values were written behind the back of User, so a restart is needed for
        // them to be read as a saved game.
        Restart();

        foreach (var resource in Resource.All)
        {
            Assert.Equal(0, User.GetResource(resource.Kind));
            Assert.Contains(Warnings, warning => warning.Contains($"\"{resource.Key}\" holds -40"));
            // Counting starts from the 0 that was read: 3 is stored, not -37.
            User.AddResource(resource.Kind, 3, "test");
            Assert.Equal(3, Saves.Record.GetInt(resource.Key));
        }
    }

    [Fact]
    public void EveryKindOfRewardGrantsTheResourceThatItsTableNamesAndNoOther()
    {
        AssertGrants(ResourceTables.Gifts, kind => Helper.SaveGift(kind, 3, "test"));
        AssertGrants(ResourceTables.GiftCodes, kind => Helper.SaveGift(kind, 3));
        // The epic chest's gift is drawn, and a unit that is owned already pays back its unlock price; the other rows
        // that no resource names grant units, skins or evolutions.
        AssertGrants(
            ResourceTables.PackRows,
            kind => Manager.iapController.SetRewardPurchase(new RewardIap { type = kind, amount = 3 }, "test"),
            except:
            [
                TypeRewardIapPack.Epic_Chest,
                TypeRewardIapPack.Aircraft_2,
                TypeRewardIapPack.Aircraft_3,
                TypeRewardIapPack.Aircraft_4,
                TypeRewardIapPack.SE_2,
                TypeRewardIapPack.SE_3,
                TypeRewardIapPack.AE_3,
                TypeRewardIapPack.Satellte_4,
                TypeRewardIapPack.Satellite_3,
            ]
        );

        foreach (var (item, resource) in ResourceTables.Items)
        {
            // Adding the resource's number gives each one a different amount, so an item tied to
            // the wrong resource shows a wrong quantity.
            SaveData.SaveResource(resource, 40 + (int)resource);
            Assert.Equal((item, 40 + (int)resource), (item, Helper.GetQuantityItem(item)));
        }
    }

    /// <summary>
    /// Grants 3 of each kind and compares all balances, so a grant that reaches a second resource
    /// fails too. A kind without a resource in its table must change none.
    /// </summary>
    private static void AssertGrants<TKind>(ResourceTable<TKind> table, Action<TKind> grant, TKind[]? except = null)
        where TKind : struct, Enum
    {
        foreach (var kind in Enum.GetValues<TKind>().Where(kind => except?.Contains(kind) != true))
        {
            // Read anew for each kind, since earlier grants stay in the balances. Indexing by the
            // resource's number relies on Resource.All being in the order of that enum.
            int[] expected = Balances();
            if (table[kind] is { } resource)
                expected[(int)resource] += 3;
            grant(kind);
            Assert.Equal((kind, string.Join(' ', expected)), (kind, string.Join(' ', Balances())));
        }

        static int[] Balances() => [.. Resource.All.Select(resource => User.GetResource(resource.Kind))];
    }
}
