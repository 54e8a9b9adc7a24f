/*
 * Guards the interface against per-frame garbage by reading the thread's allocated-byte counter
 * around repeated work. Each test first does the work once, so that one-time costs fall outside
 * the measured stretch, then repeats it and expects a difference of zero. The closing assertions
 * prove that the repeated work really took effect.
 */
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>
/// xUnit runs test classes that share a collection one after another, never in parallel.
/// </summary>
[Collection(InterfaceStatics.Name)]
public class UiSteadyFrameTests
{
    [Fact]
    public void Pointing_clicking_dragging_and_scrolling_allocate_nothing_once_warm()
    {
        var ui = new UiHarness();
        int clicks = 0;
        for (int i = 0; i < 20; i++)
        {
            UiButton b = ui.Button("button " + i, 20 + i % 5 * 90, 20 + i / 5 * 60, 80, 50);
            b.onClick.AddListener(() => clicks++);
            UiText label = ui.Box("label", 0, 0, 80, 50, b.gameObject).gameObject.AddBehaviour<UiText>();
            label.text = "<color=#FFCC00FF>Item</color> " + i;
        }
        UiRect viewport = ui.Box("viewport", 600, 20, 200, 200);
        UiScrollArea scroll = viewport.gameObject.AddBehaviour<UiScrollArea>();
        scroll.content = ui.Box("content", 0, 0, 200, 800, viewport.gameObject);
        UiJoystick stick = ui.Image("joystick", 40, 500, 180, 180).gameObject.AddBehaviour<UiJoystick>();

        void Session()
        {
            // Lands on button 0, which covers 20..100 by 20..70; the later points fall in the
            // viewport and on the joystick, whose centre is (130, 590).
            ui.Click(60f, 40f);
            ui.Down(700f, 100f);
            ui.Move(700f, 60f);
            ui.Up(700f, 60f);
            ui.Wheel(700f, 100f, -1f);
            ui.Down(130f, 590f);
            ui.Move(180f, 560f);
            ui.Up(180f, 560f);
        }

        Session();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
            Session();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up session and five measured ones, with one click each.
        Assert.Equal(6, clicks);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void A_count_that_changes_between_ready_strings_allocates_nothing_unless_it_has_a_colour_span()
    {
        var ui = new UiHarness();
        UiText count = ui.Box("count", 0, 0, 80, 30).gameObject.AddBehaviour<UiText>();
        // Made before measuring, so that building strings does not count.
        string[] labels = { "58", "59", "60", "61" };
        count.text = "<color=#FFCC00FF>60</color>";
        _ = count.layout;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            count.text = labels[i % labels.Length];
            _ = count.layout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass has i = 39, and 39 % 4 = 3. Without a colour span the plain text is the
        // very string that was set, not a copy.
        Assert.Same(labels[3], count.plainText);
        count.text = "<color=#FFCC00FF>61</color>";
        Assert.Equal("61", count.plainText);
    }
}
