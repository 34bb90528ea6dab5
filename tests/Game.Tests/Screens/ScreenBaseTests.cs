/*
 * Tests the screen base class alone, with small screens built on bare objects and no manager. It
 * covers the check of an object's name against the screen's id during Inited, and the delayed
 * change that a screen may start when shown. Problems in registration are logged and do not throw,
 * so the tests look for them in the host's log.
 */
using Engine;
using Golem;

namespace Game.Tests.Screens;

[Collection("Game statics")]
public class ScreenBaseTests
{
    private sealed class DelayedScreen : Sequence_Base
    {
        public int Changes;

        public override void Inited()
        {
            // The id is set before the base call, which compares it with the object's name.
            _status = cSequence.e.Seq_02_00_Title_Loading;
            base.Inited();
        }

        public override void GUI_Enable() => StartDelayedChange();

        protected override void OnChangeSequence() => Changes++;
    }

    /// <summary>
    /// The name matches with or without the "Seq_" prefix. Any other name logs an error, yet the
    /// screen still counts as loaded.
    /// </summary>
    [Theory]
    [InlineData("02_00_Title_Loading", null)]
    [InlineData("Seq_02_00_Title_Loading", null)]
    [InlineData("TitleLoading", "Sequence InterFace Setting [ TitleLoading ] : Compare Error!")]
    public void RegistrationChecksTheObjectNameButRegistersAnyway(string objectName, string? error)
    {
        using var host = new HeadlessHost();
        DelayedScreen screen = null!;
        host.Build(() => screen = SceneObject.Create<UiRect>(objectName).AddComponent<DelayedScreen>()).Start();

        screen.Inited();

        Assert.True(screen.sequence_Load);
        if (error == null) Assert.Empty(host.Log.Problems);
        else Assert.True(host.Log.Contains(error, LogLevel.Error));
    }

    [Fact]
    public void AScreenWithoutAnIdSaysSo()
    {
        using var host = new HeadlessHost();
        Sequence_Base screen = null!;
        host.Build(() => screen = SceneObject.Create<UiRect>("Nameless").AddComponent<Sequence_Base>()).Start();

        screen.Inited();

        Assert.True(host.Log.Contains("Sequence InterFace Setting [ Nameless ] : NONE!", LogLevel.Error));
    }

    [Fact]
    public void TheDelayedChangeRunsAfterHalfASecondUnlessTheScreenIsHiddenFirst()
    {
        using var host = new HeadlessHost();
        DelayedScreen screen = null!;
        host.Build(() =>
        {
            screen = SceneObject.Create<UiRect>("02_00_Title_Loading").AddComponent<DelayedScreen>();
            // Hidden before the start, so that the delay begins with the SetActive(true) below.
            screen.Object.SetActive(false);
        }).Start();

        screen.Object.SetActive(true);
        // Hidden at 0.4 seconds, before the change is due at 0.5. The further second would reveal
        // a timer that kept running.
        host.RunSeconds(0.4f);
        screen.Object.SetActive(false);
        host.RunSeconds(1f);
        Assert.Equal(0, screen.Changes);

        screen.Object.SetActive(true);
        // Showing the screen again starts a new delay, and 0.55 seconds is just past its end.
        host.RunSeconds(0.55f);
        Assert.Equal(1, screen.Changes);
    }
}
