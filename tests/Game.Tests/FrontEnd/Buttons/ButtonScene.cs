using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Buttons;

// The real game scene with buttons of any name pressed through their click handler, as the interface does; the
// record is saved to files, and Stored reads it back as the next launch would.
public sealed class ButtonScene : IDisposable
{
    public ButtonScene()
    {
        Stage = new StageScene(golem: 1, fileStores: true);
        // The daily bonus is collected, so its popup does not open over the lobby.
        Player._connectTime = DateValue.Now();
        Host.Ads.FinishLoads();
        Host.Step();
    }

    public StageScene Stage { get; }
    public HeadlessHost Host => Stage.Host;
    public InGameMgr Mgr => Stage.Mgr;
    public PlayerSave Player => Stage.Player;

    /// <summary>Makes a shown button named <paramref name="name"/> and clicks it once, <paramref name="setUp"/> run just before.</summary>
    public Common_Button Press(string name, Action? setUp = null)
    {
        SceneObject obj = SceneObject.Create(name);
        obj.AddComponent<Button>();
        var button = obj.AddComponent<Common_Button>();
        Host.Step();
        setUp?.Invoke();
        button.ClickEvent();
        return button;
    }

    public int Interstitials => Host.Ads.Shown.Count(c => c.Format == AdFormat.Interstitial);

    public PlayerSave? Stored => StoredRecord.ReadBack(Host);

    public void Dispose() => Stage.Dispose();
}
