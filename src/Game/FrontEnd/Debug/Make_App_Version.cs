namespace Golem;

/// <summary>The build's version label.</summary>
public static class Make_App_Version
{
    public const string _version = "210228_2239";
}
