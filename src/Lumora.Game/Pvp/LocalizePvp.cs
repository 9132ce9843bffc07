/*
 * Gives fixed text keys C# names: a property calls Texts.Get with its key on each read and stores
 * nothing, so there is no order of calls to keep. A string already copied into a label stays as it
 * is until the label is assigned again. Some member names differ from their keys, as
 * already_in_room does from lb_inroom, so a text has to be traced by its key.
 */
namespace Lumora.Game.Pvp;

/// <summary>The texts of PvP and War, read in the player's language at the moment they are asked for.</summary>
public static class LocalizePvp
{
    /// <summary>The title of a random one-against-one room; not translated.</summary>
    public static readonly string title_1vs1 = "1 vs 1";

    public static string already_in_room => Texts.Get("lb_inroom");

    public static string failed => Texts.Get("lb_failed");

    /// <summary>
    /// The tips' key numbers run eight ahead of the member numbers: pvpTip1 reads lb_tip_9 and
    /// pvpTip3 reads lb_tip_11.
    /// </summary>
    public static string pvpTip1 => Texts.Get("lb_tip_9");

    public static string pvpTip2 => Texts.Get("lb_tip_10");

    public static string pvpTip3 => Texts.Get("lb_tip_11");

    public static string need_ship => Texts.Get("lb_need_ship");

    public static string cannot_create_room => Texts.Get("lb_cannot_create_room");

    public static string Create_room => Texts.Get("create_room");

    /// <summary>
    /// The key begins with a capital and splits "try_again", unlike the member's name; the two
    /// can't be derived from each other.
    /// </summary>
    public static string Cannot_create_room_tryagain => Texts.Get("Cannot_create_room_try_again");

    public static string Room_name_existed => Texts.Get("room_name_existed");

    /// <summary>
    /// Title of the popup shown when the ready signal stays unanswered for ReadyWait seconds. It
    /// differs from timeout only by the case of one letter and reads another key, so swapping the
    /// two compiles but looks up a different entry.
    /// </summary>
    public static string timeOut => Texts.Get("time_out");

    public static string connecting => Texts.Get("connecting");

    public static string disconnected => Texts.Get("disconnected");

    public static string disconnected_try_again => Texts.Get("disconnected_try_again");

    public static string joining_room => Texts.Get("joining_room");

    public static string timeout => Texts.Get("timeout");

    public static string cannot_join_room => Texts.Get("cannot_join_room");

    public static string cannot_join_room_try_again => Texts.Get("cannot_join_room_try_again");

    public static string leaving_room => Texts.Get("leaving_room");

    public static string cannot_connect => Texts.Get("cannot_connect");

    public static string cannot_connect_try_again => Texts.Get("cannot_connect_try_again");

    public static string joining_other_room => Texts.Get("joining_other_room");

    public static string check_internet_try_again => Texts.Get("check_internet_try_again");

    public static string no_internet => Texts.Get("no_internet");

    public static string session_end => Texts.Get("session_end");

    public static string popup_session_end => Texts.Get("popup_session_end");

    public static string not_enough_resource => Texts.Get("not_enough_resource");

    public static string not_enough_coin_to_bet => Texts.Get("not_enough_coin_to_bet");

    public static string not_enough_diamond_to_bet => Texts.Get("not_enough_diamond_to_bet");

    public static string are_you_sure => Texts.Get("are_you_sure");

    public static string exit_game_and_fail => Texts.Get("exit_game_and_fail");

    public static string loading => Texts.Get("loading");

    public static string endin => Texts.Get("endin");

    public static string max => Texts.Get("max");

    public static string season => Texts.Get("season");

    public static string lb_coins => Texts.Get("lb_coins");

    public static string lb_diamonds => Texts.Get("lb_diamonds");

    /// <summary>
    /// The matching screens pass this key to Text.Show themselves instead of reading the property,
    /// so a renamed key must change there too.
    /// </summary>
    public static string lb_addPoint => Texts.Get("lb_addPoint");

    /// <summary>
    /// The format has to carry the minus sign, because ShowPoints passes the absolute amount: an
    /// entry of -15 reaches it as 15.
    /// </summary>
    public static string lb_subPoint => Texts.Get("lb_subPoint");

    /// <summary>
    /// Takes the place of lb_subPoint for third and fourth place when the stake is diamonds, and
    /// shows 0 on both point labels of a named one-against-one room.
    /// </summary>
    public static string lb_points => Texts.Get("lb_points");

    public static string lb_rematch_otherWant => Texts.Get("lb_rematch_otherWant");

    public static string lb_rematch_otherExit => Texts.Get("lb_rematch_otherExit");

    public static string lb_rematch_waitingAccept => Texts.Get("lb_rematch_waitingAccept");

    public static string cannot_load_data_try_again => Texts.Get("cannot_load_data_try_again");

    /// <summary>
    /// ActiveWaitingOnRoom writes this into the label that otherwise counts the seconds of a random
    /// match.
    /// </summary>
    public static string waiting => Texts.Get("waiting");

    public static string rank_bronze => Texts.Get("rank_bronze");

    public static string rank_silver => Texts.Get("rank_silver");

    public static string rank_gold => Texts.Get("rank_gold");

    public static string rank_platinum => Texts.Get("rank_platinum");

    public static string rank_diamond => Texts.Get("rank_diamond");

    public static string btn_war => Texts.Get("btn_war");

    /// <summary>
    /// Reads a different key from Room_name_existed, despite the similar name.
    /// </summary>
    public static string room_name_exits => Texts.Get("room_name_exits");

    public static string room_name_not_existed => Texts.Get("room_name_not_existed");

    public static string room_name_not_open => Texts.Get("room_name_not_open");

    public static string room_name_is_not_valid => Texts.Get("room_name_is_not_valid");

    public static string must_contain_2_char => Texts.Get("must_contain_2_char");

    public static string must_contain_10_char => Texts.Get("must_contain_10_char");

    public static string must_only_letter_number => Texts.Get("must_only_letter_number");
}
