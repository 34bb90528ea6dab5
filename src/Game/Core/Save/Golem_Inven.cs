namespace Golem;

// An inventory entry of an owned golem; the game never creates one.
public sealed class Golem_Inven
{
#pragma warning disable CS0169 // kept for the record's layout; nothing reads or writes it
    private int id;
#pragma warning restore CS0169
}
