namespace Golem;

/// <summary>A widget with no id and no behaviour of its own.</summary>
public class Common_Scroll : Common_Base
{
}
