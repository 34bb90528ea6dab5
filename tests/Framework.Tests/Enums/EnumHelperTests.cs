/*
 * Compares the lenient and strict ways of turning text or numbers into enum members.
 * EnumHelper.Parse accepts other casing, surrounding blanks and numerals, while the IsEnumDef
 * checks want the exact member name. The zTal and devTools helpers are both exercised, and no
 * scene is needed.
 */
using zTal;

namespace Framework.Tests.Enums;

public class EnumHelperTests
{
    [Fact]
    public void Parse_ignores_case_and_blanks_while_IsEnumDef_wants_the_exact_name()
    {
        Assert.Equal(EnumDefines.e.Toggle_Sound, EnumHelper.Parse<EnumDefines.e>("toggle_sound"));
        Assert.Equal(EnumDefines.e.Toggle_Sound, EnumHelper.Parse<EnumDefines.e>(" Toggle_Sound "));
        // Numeric text is read as the underlying value, and Button_Achievement is 3.
        Assert.Equal(EnumDefines.e.Button_Achievement, EnumHelper.Parse<EnumDefines.e>("3"));
        Assert.Equal(EnumDefines.e.Max, devTools.EnumHelper.Parse<EnumDefines.e>("MAX"));
        Assert.False(EnumHelper.IsEnumDef<EnumDefines.e>("toggle_sound"));
        Assert.True(EnumHelper.IsEnumDef<EnumDefines.e>("Toggle_Sound"));
    }

    /// <summary>
    /// ThrowsAny also accepts derived types such as ArgumentNullException, which the null case may
    /// raise.
    /// </summary>
    [Theory]
    [InlineData("NotAMember")]
    [InlineData("")]
    [InlineData(null)]
    public void Parse_of_a_non_member_is_an_error(string? name)
    {
        Assert.ThrowsAny<ArgumentException>(() => EnumHelper.Parse<EnumDefines.e>(name!));
        Assert.ThrowsAny<ArgumentException>(() => devTools.EnumHelper.Parse<EnumDefines.e>(name!));
    }

    [Fact]
    public void Counting_and_numbering()
    {
        Assert.Equal(5, EnumHelper.GetEnumCount<EnumDefines.e>());
        // The number is converted without a membership check, so 9 yields a value that
        // Enum.IsDefined rejects.
        Assert.Equal(9, (int)EnumHelper.ParseEnum<EnumDefines.e>(9));
        Assert.False(Enum.IsDefined(EnumHelper.ParseEnum<EnumDefines.e>(9)));
    }

    /// <summary>
    /// The two checks differ on Max alone among these cases. "1" fails both, although Parse would
    /// accept a numeral.
    /// </summary>
    [Theory]
    [InlineData("StartButton", true, true)]
    [InlineData("Button_Achievement", true, true)]
    [InlineData("Max", false, true)]
    [InlineData("startbutton", false, false)]
    [InlineData("1", false, false)]
    public void EnumDefines_membership(string name, bool withoutMax, bool withMax)
    {
        Assert.Equal(withoutMax, EnumDefines.IsEnumDef(name));
        Assert.Equal(withMax, EnumDefines.IsEnumDef2(name));
    }
}
