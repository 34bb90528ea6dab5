namespace Golem;

// A row of game_Stage_Theme.
public sealed class Game_Stage_Theme
{
    // The table's columns in file order.
#pragma warning disable CS8981 // the game names every id set 'e'
    public enum e
    {
        u_ID = 0,
        theme_Number = 1,
        theme_Name_Text = 2,
    }
#pragma warning restore CS8981

    public string u_ID = "";
    public string theme_Number = "";
    public string theme_Name_Text = "";
}
