namespace Golem;

// A row of game_Stage_Theme.
public sealed class Game_Stage_Theme
{
    // The table's columns in file order.
    public enum e
    {
        u_ID = 0,
        theme_Number = 1,
        theme_Name_Text = 2,
    }

    public string u_ID = "";
    public string theme_Number = "";
    public string theme_Name_Text = "";
}
