/*
 * Works a dropdown through pointer, wheel and back key input on a headless host, as well as
 * through its properties, and checks its value, its list and what it reports. The constructor
 * builds the screen and collects reported values in _changes and button presses in _clicks, so a
 * test can also prove that something did not happen. Positions count upwards from the bottom: the
 * face begins at height 800, and the open list takes the 400 units beneath it, five rows of 80.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A dropdown of eight options showing five rows at a time, its list opening over a button below it,
/// and a button elsewhere on the screen.</summary>
public sealed class DropdownTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicks = new();
    private readonly List<int> _changes = new();
    private Dropdown _dropdown = null!;
    private Text _caption = null!;

    public DropdownTests()
    {
        _host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Button("Under", canvas, 100, 500, 400, 80, _clicks);
            UiKit.Button("Elsewhere", canvas, 100, 100, 400, 80, _clicks);
            var face = UiKit.Panel("Choice", canvas, 100, 800, 400, 80);
            _dropdown = face.Object.AddComponent<Dropdown>();
            _dropdown.TargetGraphic = face;
            _caption = UiKit.Rect("Label", face.Transform, 0, 0, 400, 80).Object.AddComponent<Text>();
            _dropdown.CaptionText = _caption;
            // Filled before the listener is attached, so _changes starts out empty whatever
            // filling reports.
            _dropdown.AddOptions(Enumerable.Range(0, 8).Select(i => "Option " + i));
            _dropdown.Changed.AddListener(_changes.Add);
        }).Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Setting_the_value_reports_each_real_change_once_and_the_caption_follows()
    {
        // The second 2 is no change, and 99 is brought down to the last option, 7, so the final 7
        // is no change either: three reports from five assignments.
        foreach (int value in new[] { 2, 2, 5, 99, 7 }) _dropdown.Value = value;
        Assert.Equal(new[] { 2, 5, 7 }, _changes);
        Assert.Equal("Option 7", _caption.Value);

        _dropdown.SetValueWithoutNotify(1);
        Assert.Equal("Option 1", _dropdown.ValueText);
        Assert.Equal("Option 1", _caption.Value);
        _dropdown.ClearOptions();
        Assert.Equal(Dropdown.None, _dropdown.Value);
        Assert.Equal("", _caption.Value);
        // Neither the silent set nor clearing the options has added a report.
        Assert.Equal(3, _changes.Count);
    }

    [Fact]
    public void A_click_opens_the_list_over_everything_and_a_row_chosen_closes_it_with_one_report()
    {
        Assert.True(_host.Ui.Click("Choice"));
        Assert.True(_dropdown.IsOpen);
        Assert.Same(_dropdown, UiSystem.For(_host.Context).OpenDropdown);
        Assert.Equal(new Rect(100, 400, 400, 400), _dropdown.ListRect);

        // The list covers the button below the face: the press picks the row there, not the button.
        _host.Ui.Tap(new Vector2(300, 540));
        Assert.False(_dropdown.IsOpen);
        // Row 0 spans heights 720 to 800 and each next row lies 80 lower, so the tap at 540 falls
        // in row 3, from 480 to 560.
        Assert.Equal(3, _dropdown.Value);
        Assert.Empty(_clicks);

        // Row 3 is already the value, so choosing it succeeds without a report; the 3 in _changes
        // comes from the tap.
        Assert.True(_host.Ui.Choose("Choice", 3));
        Assert.True(_host.Ui.Choose("Choice", 1));
        Assert.Equal(new[] { 3, 1 }, _changes);
        Assert.Equal("Option 1", _host.Ui.TextOf("Choice"));
    }

    [Fact]
    public void A_press_outside_the_open_list_closes_it_and_reaches_nothing_else()
    {
        _host.Ui.Click("Choice");
        Assert.True(UiSystem.PointerOverUi);
        // The press is used up by closing the list, so the button is not clicked. The same click
        // works below, once the list is gone.
        Assert.False(_host.Ui.Click("Elsewhere"));
        Assert.False(_dropdown.IsOpen);
        Assert.Empty(_clicks);
        Assert.Empty(_changes);

        Assert.True(_host.Ui.Click("Elsewhere"));
        Assert.Equal(new[] { "Elsewhere" }, _clicks);
    }

    [Fact]
    public void The_back_key_closes_the_open_list_and_says_so_until_it_is_released()
    {
        var ui = UiSystem.For(_host.Context);
        _host.KeyDown(Key.Back);
        _host.Step();
        // With no list open the key is left for others to handle.
        Assert.False(ui.BackKeyTaken);
        _host.KeyUp(Key.Back);
        _host.Step();

        _host.Ui.Click("Choice");
        _host.KeyDown(Key.Back);
        _host.Step();
        Assert.True(ui.BackKeyTaken);
        Assert.False(_dropdown.IsOpen);
        // The key is still down in this frame. BackKeyTaken has to hold until the release, or the
        // press that closed the list could be acted on again elsewhere.
        _host.Step();
        Assert.True(ui.BackKeyTaken);
        _host.KeyUp(Key.Back);
        _host.Step();
        Assert.False(ui.BackKeyTaken);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_long_list_scrolls_by_wheel_and_by_drag_and_a_drag_chooses_nothing()
    {
        // No row is chosen at first, so setting 0 counts as a change; its report is cleared to
        // leave the later checks with an empty list.
        _dropdown.Value = 0;
        _changes.Clear();
        _host.Ui.Click("Choice");
        var bottomRow = new Vector2(300, 420);
        Assert.Equal(4, _dropdown.RowAt(bottomRow));

        // Puts the pointer over the open list before the wheel turns.
        _host.PointerMove(300, 600);
        _host.Scroll(-10);
        _host.Step();
        // Eight rows are 640 high and 400 of that shows, so scrolling stops at 240, however far
        // the wheel turns. The bottom row is then 7.
        Assert.Equal(240f, _dropdown.ScrollOffset);
        Assert.Equal(7, _dropdown.RowAt(bottomRow));

        _host.Swipe(new Vector2(300, 700), new Vector2(300, 540), 4);
        // The drag goes down by 160, from 700 to 540, and takes the offset from 240 back to 80.
        Assert.Equal(80f, _dropdown.ScrollOffset, 3);
        Assert.True(_dropdown.IsOpen);
        Assert.Empty(_changes);

        // A press and release on one row chooses it whatever the scroll.
        Assert.True(_host.Ui.Choose("Choice", 7));
        Assert.Equal(new[] { 7 }, _changes);

        // Opened again, the list shows the chosen row.
        _host.Ui.Click("Choice");
        Assert.Equal(7, _dropdown.RowAt(bottomRow));
    }

    [Fact]
    public void Near_the_bottom_of_the_screen_the_list_opens_above_the_face()
    {
        ((UiRect)_dropdown.Transform).AnchoredPosition = new Vector2(100, 60);
        var face = ((UiRect)_dropdown.Transform).Rect;
        // The list needs 400 units and the face sits at height 60, so the list's lower edge rests
        // on the face's upper edge instead.
        Assert.Equal(face.YMax, _dropdown.ListRect.Y);
        Assert.True(_host.Ui.Choose("Choice", 0));
        // Choosing row 0 is reported, since filling the options had left no row chosen.
        Assert.Equal(new[] { 0 }, _changes);
    }

    [Fact]
    public void Hiding_or_disabling_the_dropdown_closes_its_list()
    {
        _host.Ui.Click("Choice");
        _dropdown.Object.SetActive(false);
        Assert.False(_dropdown.IsOpen);
        Assert.Null(UiSystem.For(_host.Context).OpenDropdown);

        _dropdown.Object.SetActive(true);
        _host.Ui.Click("Choice");
        _dropdown.Interactable = false;
        // Hiding is checked at once above, while disabling is given a frame to close the list.
        _host.Step();
        Assert.False(_dropdown.IsOpen);
        Assert.Null(UiSystem.For(_host.Context).OpenDropdown);
    }
}
