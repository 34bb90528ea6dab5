using Engine;
using Golem;

namespace App.Tests;

/// <summary>
/// For the picture program: once start-up has reached the lobby, opens the golem screen as the lobby's button does and
/// steps its right arrow until it views <see cref="Golem"/>; the consent is taken as given so no popup stands in the way.
/// </summary>
internal sealed class GolemScreenViewer : Behaviour
{
    // Frames the screen is given after the last arrow press, so the golem shown has settled into its idle.
    private const int SettleFrames = 30;
    private static int _settled = -1;

    public int Golem = 1;

    /// <summary>The golem screen shows the asked golem and has settled: the picture may be taken.</summary>
    public static bool Shown() => _settled >= SettleFrames;

    protected override void OnStart()
    {
        _settled = -1;
        InGameMgr.Instance!._savePlayer!._success_GDPR = true;
    }

    protected override void OnFrame()
    {
        var mgr = InGameMgr.Instance!;
        if (_settled >= 0)
        {
            _settled++;
            return;
        }
        if (!mgr._openGUIList.Exists(e => e.seq == cSequence.e.Seq_03_00_Title)) return;
        Press(nameof(GameButton.e.button_Title_Golemselect));
        for (int i = 1; i < Golem; i++) Press(nameof(GameButton.e.button_Activation_Statuscontrolr));
        _settled = 0;
    }

    private static void Press(string name)
    {
        Button button = World.FindAll<Button>().Find(b => b.Object.Name == name)
            ?? throw new InvalidOperationException($"no button {name}");
        button.OnClick.Invoke();
    }
}
