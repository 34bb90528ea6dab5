/*
 * Decides by spelling alone which screen elements become number widgets: WidgetBinder compares an
 * object name with these member names, letter case aside, and gives a match that has a Text its
 * Common_Value.
 */
namespace Golem;

/// <summary>The names of the number texts: a widget's object name is one of these.</summary>
public sealed class GameValue
{
    public enum e
    {
        /// <summary>
        /// The id WidgetId.Parse falls back to for an unknown name; the binder skips it.
        /// </summary>
        none = 0,
        value_Title_Stagenum = 1,
        value_Title_Coin = 2,
        value_Activation_Levelupnum = 3,
        value_Activation_Watchadnum = 4,
        value_Activation_Credit = 5,
        value_Timebonus_Multiplynum = 6,
        value_Timebonus_Coin = 7,
        value_Ingame_Stagenumber = 8,
        value_Ingame_Credit = 9,
        value_Resultclear_Multiplynum = 10,
        value_Resultclear_Earnedcoin = 11,
        value_Resultclear_Earnedcoinnow = 12,
        value_Shop_Earnedcoin = 13,
        value_Resultfail_Earnedcoin = 14,
        value_Resultfail_Earnedcoinnow = 15,
        value_Shop_Amount_01 = 16,
        value_Shop_Amount_02 = 17,
        value_Shop_Amount_03 = 18,
        value_Shop_Amount_04 = 19,
        value_Shop_Amount_05 = 20,
        value_Shop_Amount_06 = 21,
        value_Receiveditem_Itemname = 22,
        /// <summary>
        /// One past the last id, 22 + 1, so it moves when a member is added.
        /// </summary>
        max = 23,
    }
}
