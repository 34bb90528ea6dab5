/*
 * Draws a developer window whose lower part depends on the current screen. DrawContent stops early
 * when there is no manager, when the foldout is closed or when there is no save; otherwise it
 * prints the save's values and hands over to the lobby, stage or golem-screen part. A button
 * returns true in the pass that clicks it, and its cheat then acts directly on the live manager
 * and save. WindowGUI.Button also sets mdebugGuiPanel, so a game click in the same pass is
 * ignored.
 */
using System.Globalization;
using Engine;

namespace Golem;

/// <summary>The developer window: the player's record at a glance and cheats for the lobby, a stage and the golem screen.</summary>
public class WindowExample : GuiWindow
{
    public bool toggleOn;
    /// <summary>
    /// Keeps the lobby's typed stage number between draws, because the field is given its old value
    /// and returns the new one each time.
    /// </summary>
    public float floatInput00;
    public float floatInput01;
    public string stringInput = "";
    public float slider1Value;
    public int slider2Value;
    public float slider3Value;
    public bool showFoldout;

    public override string WindowLabel => "Game Editor";

    protected override void OnStart()
    {
        LabelWidth = 90;
        NumberWidth = 50;
        Draggable = true;
    }

    protected override void DrawContent()
    {
        var mgr = InGameMgr.Instance;
        if (mgr == null) return;
        Label(mgr._curSequence.ToString());
        // The returned state is stored so that the foldout stays as it was left at the next draw.
        showFoldout = Foldout(showFoldout, " 에디터 기능 ");
        if (!showFoldout) return;
        var save = mgr._savePlayer;
        if (save == null) return;

        Label(" 최초저장 시각   : " + DateText(save._firstTime));
        Label(" 최종저장 시각   : " + DateText(save._connectTime));
        Label(" 현 스테이지 : " + N(save._currentStage));
        Label(" 현 소지골드 : " + N(save._ownGold));
        Label(" 게임 Actor  : " + N(save._selChoiceGolem));
        Label(" 선택 Actor  : " + N(save._selActiveGolem));

        // On other screens the window ends with the lines above and offers no cheats.
        switch (mgr._curSequence)
        {
            case cSequence.e.Seq_03_00_Title:
                DrawLobby(mgr, save);
                break;
            case cSequence.e.Seq_04_00_Ingame:
                DrawStage(mgr);
                break;
            case cSequence.e.Seq_03_02_Golem_Activation:
                DrawGolemScreen(mgr, save);
                break;
        }
    }

    private void DrawLobby(InGameMgr mgr, PlayerSave save)
    {
        if (WindowGUI.Button("다음 스테이지")) mgr.NextPlayStage(_ => { });
        if (WindowGUI.Button("이전 스테이지")) mgr.PrevPlayStage(_ => { });
        if (WindowGUI.Button("데이터 리셋")) mgr.ResetData();
        if (WindowGUI.Button("RateUS")) mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
        floatInput00 = NumberField("== 입력 스테이지 ==", floatInput00);
        if (WindowGUI.Button("스테이지 바로 가기"))
        {
            // The cast drops the fraction, so 12.9 selects stage 12. The refresh comes after the
            // write so that the current screen can pick up the new number.
            save._currentStage = (int)floatInput00;
            mgr.Sequence_CurrentGUI_Refresh();
        }
        if (WindowGUI.Button("타임조정 +1 일")) mgr.DailyTimer();
    }

    private void DrawStage(InGameMgr mgr)
    {
        if (WindowGUI.Button("게임 성공")) mgr.Stage_Clear();
        if (WindowGUI.Button("게임 실패")) mgr.Stage_Fail();
        floatInput01 = NumberField("== 필살기 (1-5) ==", floatInput01);
        if (WindowGUI.Button("필살기"))
        {
            // Raised before the call, so whatever the effect runs already sees the flag set.
            mgr._special_Skill = true;
            mgr.PlaySpecialEffect();
        }
        Label(" 출현 몬스터 종류  : " + N(mgr._game_Stage_Monster._stage_Monster_name.Count));
        Label(" 몬스터 개수  : " + N(mgr._game_Contain_Monster.Count));
    }

    private void DrawGolemScreen(InGameMgr mgr, PlayerSave save)
    {
        var active = mgr.mActiveActor;
        // With no active actor, the id and the level both show 0.
        Label(" 현재 바르탄 아이디  : " + N(active?.uId ?? 0));
        Label(" 현재 바르탄 레벨    : " + N(active?.level ?? 0));
        Label(" 소지한 바르탄 개수  : " + N(save._data.Count));
        var golem = mgr._Game_Golem_Contain;
        Label(" 바르탄 이름   : " + golem.memo_Name);
        Label(" Max_Level     : " + golem.golem_Max_Level);
        Label(" Max_Upgrade   : " + golem.golem_Max_Upgrade);
        Label(" Start_Level   : " + golem.golem_Start_Level);
        Label(" Start_attack  : " + golem.golem_Start_attack);
        Label(" Unlock_Stage  : " + golem.golem_Unlock_Stage);
        if (WindowGUI.Button("돈 올리기 + 10000"))
        {
            // The gold is added before the refresh, so the screen redraws from the state the call
            // leaves.
            mgr.AddGold(10000);
            mgr.Sequence_CurrentGUI_Refresh();
        }
        if (WindowGUI.Button("돈 올리기 + 1000000"))
        {
            mgr.AddGold(1000000);
            mgr.Sequence_CurrentGUI_Refresh();
        }
    }

    /// <summary>
    /// Converts the stored number to local time and prints year, month and day without padding, so
    /// the fifth of March ends in 3/5.
    /// </summary>
    private static string DateText(long value)
    {
        var date = DateValue.ToLocal(value);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", date.Year, date.Month, date.Day);
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same under any system
    /// language.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
