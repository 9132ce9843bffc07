/*
 * Finds public members that no compiled code of the game refers to, and compares them with a list
 * of those that may stay. Reflection gives the members of five types, TypeReferences gives the
 * uses, and both become names of the form "Type.Member" so that they can be compared as sets. The
 * test fails in two directions: for an unreached member that is not listed, and for a listed one
 * that something now reaches. A change that adds or drops the last use of a member therefore has
 * to change the list too.
 */
using System.Reflection;
using Lumora.Game.Data.Remote;
using Lumora.Game.Data.Saving;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Tests.Architecture;

/// <summary>
/// What the game keeps though none of its code or content reaches it, and why: a save, a server or a remote value may
/// hold it, or its number is one that saves and tables hold. Anything else that nothing reaches is removed, and for the
/// kinds whose uses the compiled code shows (the formulas, the save's accessors, the player's record, the analytics
/// reports and the remote values) a new one that nothing reaches fails here.
/// </summary>
public sealed class ReachTests
{
    /// <summary>
    /// The reasons are for the reader: the test takes only type and member from an entry, so a
    /// wrong reason fails nothing.
    /// </summary>
    private const string SaveKey = "save key: a save holds it";
    /// <summary>
    /// For a method that reads or writes a saved value, as opposed to the key itself.
    /// </summary>
    private const string Accessor = "save key: a save holds it, and this is its accessor";
    /// <summary>
    /// Extends the accessor's reason, so a change to that wording carries over to this one.
    /// </summary>
    private const string NoticeKey = Accessor + ", for the notice of a zone passed, which no screen shows";
    /// <summary>
    /// Such a field can be set by name from outside the code, so the lack of a reference to it
    /// doesn't show that it is unused.
    /// </summary>
    private const string Remote = "remote value: a remote configuration file may set it";
    /// <summary>
    /// A member without a number of its own takes the one before it plus one. Of three numbered 0,
    /// 1 and 2, removing the middle one would turn 2 into 1, and stored numbers would then mean
    /// something else.
    /// </summary>
    private const string Number = "enumeration number: saves and tables hold the numbers after it";

    /// <summary>What stays though nothing reaches it, by type and member.</summary>
    private static readonly (Type Type, string Member, string Why)[] Stays =
    [
        (typeof(PreferenceKeys), nameof(PreferenceKeys.SERVER_INDEX), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.CACHED_ADS), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.DOWNLOAD_), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.INVITE_COUNT), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.LAST_DAILY_BONUS), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.PROGRESS), SaveKey),
        (typeof(PreferenceKeys), nameof(PreferenceKeys.MUSIC_KEY), SaveKey),
        (
            typeof(PreferenceKeys),
            nameof(PreferenceKeys.Current_Difficult),
            SaveKey + ", and the server uploads it as a plain key"
        ),
        (typeof(Helper), nameof(Helper.NumPackBuy), SaveKey),
        (typeof(TypeNotEnough), nameof(TypeNotEnough.TurnPlayEvent), Number),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetCurrentLevelSkillPassive), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SaveFirstTimePlayPvp), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetDataListPackIAPNewOneTimeOffer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetDataListPackIAPNewOneTimeOffer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetIdChangeX2Offer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetIdChangeX2Offer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetIdResetOneTimeOffer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetIdResetOneTimeOffer), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumSpinByCoin), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumSpinByCoin), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumSpinByDiamod), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumSpinByDiamod), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumTurnBuyItemEventInDay), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumTurnBuyItemEventInDay), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumberBoosterHP), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumberBoosterHP), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumberBoosterPow), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumberBoosterPow), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumberTypeDeviceArmor), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumberTypeDeviceArmor), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumberTypeDeviceGun), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumberTypeDeviceGun), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetNumberTypeDeviceWing), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetNumberTypeDeviceWing), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetPvPCoin), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SavePvpCoin), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetReciveHackT2), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetReciveHackT2), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetRestoreSuccess), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SaveRestoreSuccess), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetSkinCardShip), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetSkinCardShip), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetTimeCheckShopIAPBought), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetTimeCheckShopIAPBought), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetTimeLastBuyItemBigEvent), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetTimeLastBuyItemBigEvent), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetTimeLastSpinByFree), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetTimeLastSpinByFree), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetTimeLastSpinByVideo), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetTimeLastSpinByVideo), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetTimeLoginShopIap), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetTimeLoginShopIap), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.GetUserId), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetUserId), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.IsFirstLoginPlayfabDeviceID), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SaveFirstLoginPlayFabDeviceID), Accessor),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.IsShowNotiPassZone), NoticeKey),
        (
            typeof(Profile),
            nameof(Profile.SetNumberExpandLvlUpgradeShip),
            Accessor + " with the cache; the game takes a raised cap only from a restored save, and the tests raise it"
        ),
        (typeof(PlayerDataManager), nameof(PlayerDataManager.SetShowNotiPassZone), NoticeKey),
        (typeof(RemoteKeys), nameof(RemoteKeys.DayResetOneTimeOffer), Remote),
        (typeof(RemoteKeys), nameof(RemoteKeys.LinkFlag), Remote),
        (typeof(RemoteKeys), nameof(RemoteKeys.LogClientDataHandle), Remote),
        (typeof(RemoteKeys), nameof(RemoteKeys.PopupSaleConfig), Remote),
        (typeof(RemoteKeys), nameof(RemoteKeys.ShowStartBox), Remote),
        (
            typeof(Helper),
            nameof(Helper.GetIndexDevice),
            "the order of the inventory's saved counts, which its tests index"
        ),
    ];

    /// <summary>
    /// Any type of the game's assembly would do to find it; GameSetup is the one used here.
    /// </summary>
    private static readonly Assembly Game = typeof(GameSetup).Assembly;

    /// <summary>
    /// Of these types, the public methods are reached from the game's code, or stay for a reason above; so are the
    /// fields of the remote values, from outside their table. What the list keeps and something now reaches leaves it.
    /// </summary>
    [Fact]
    public void WhatNothingReachesIsGoneOrListedWithItsReason()
    {
        // Two readings are needed. For methods a call from within their own type counts as a use.
        // The remote values are used inside their own table, so with this reading each would seem
        // reached; they are judged by the second, which leaves such uses out.
        var uses = TypeReferences.Read(Game.Location, withinTypes: true);
        var outside = TypeReferences.Read(Game.Location);
        (Type Type, bool Methods, IReadOnlySet<TypeReference> Uses)[] kinds =
        [
            (typeof(Helper), true, uses),
            (typeof(PlayerDataManager), true, uses),
            (typeof(Profile), true, uses),
            (typeof(Analytics), true, uses),
            (typeof(RemoteKeys), false, outside),
        ];
        // Everything the test is able to judge, reached or not. It is needed below to tell a
        // listed member that is reached from one that was never looked at.
        var checkedNames = kinds.SelectMany(kind => Members(kind.Type, kind.Methods)).ToHashSet();
        var unreached = kinds.SelectMany(kind => Unreached(kind.Type, kind.Uses, kind.Methods)).ToHashSet();
        // The entries name their members with nameof, so one whose member is removed or renamed no
        // longer compiles and can't go stale unseen.
        var listed = Stays.Select(stay => $"{stay.Type.Name}.{stay.Member}").ToHashSet();

        // Unreached less listed. PlayerDataManager.GetUserId, for example, is on the list and
        // drops out here; a new method that nothing calls stays and is named in the message. The
        // order is ordinal, so the message reads the same under any culture.
        var unlisted = unreached.Except(listed).Order(StringComparer.Ordinal).ToList();
        Assert.True(
            unlisted.Count == 0,
            "Nothing reaches these: remove them, or list why they stay\n" + string.Join("\n", unlisted)
        );
        // Listed and judged, less unreached. The list also holds members of types that are not
        // examined, such as PreferenceKeys and TypeNotEnough. They are missing from the unreached
        // names too, so without the Intersect each of them would be reported as reached.
        var reachedNow = listed.Intersect(checkedNames).Except(unreached).Order(StringComparer.Ordinal).ToList();
        Assert.True(
            reachedNow.Count == 0,
            "Listed as unreached, but something reaches these: take them off the list\n" + string.Join("\n", reachedNow)
        );
    }

    /// <summary>
    /// Names the public methods of a type, or its public fields, as "Type.Member". Both sides of
    /// the comparison use this short form, so the types examined must differ in their simple names.
    /// </summary>
    private static IEnumerable<string> Members(Type type, bool methods)
    {
        // DeclaredOnly leaves out what is inherited, such as GetType of object, which would
        // otherwise have to be reached or listed for each type.
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // Accessors of properties and operators have special names and are skipped. Constants are
        // skipped among the fields because the compiler copies their value into the code that uses
        // them, so no reference to the field is left to find.
        IEnumerable<MemberInfo> members = methods
            ? type.GetMethods(Declared).Where(method => !method.IsSpecialName)
            : type.GetFields(Declared).Where(field => !field.IsLiteral);
        // Overloads share one name and count once.
        return members.Select(member => $"{type.Name}.{member.Name}").Distinct();
    }

    /// <summary>
    /// Gives the members of a type that none of these uses names. It goes through Members, just as
    /// the set of judged names does, so an unreached name is also a judged one.
    /// </summary>
    private static IEnumerable<string> Unreached(Type type, IReadOnlySet<TypeReference> uses, bool methods)
    {
        // A use without a member is of the type alone and reaches none of its methods. Types are
        // matched by full name, so one with the same short name in another namespace doesn't
        // count. A use names no parameters here, so calling one overload makes all overloads of
        // that name reached.
        var reached = uses.Where(use => use.To.Member is not null && use.To.Type == type.FullName)
            .Select(use => $"{type.Name}.{use.To.Member}")
            .ToHashSet();
        return Members(type, methods).Where(name => !reached.Contains(name));
    }
}
