/*
 * Reads the key labels on the on-screen buttons of a running game and checks that they follow the
 * current key bindings. The tests step at least one frame before reading, since the labels are
 * brought up to date as the game runs, and find a label through Hint, which looks under the named
 * button.
 */
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Foundation.Desktop;

/// <summary>The corner labels of the on-screen buttons: each names the key that does the same, as bound now.</summary>
public sealed class KeyHintTests : IDisposable
{
    private readonly DesktopScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>The button's own hint, not one of a button inside it.</summary>
    private SceneObject Hint(string button)
    {
        // Only direct children are examined, so the hint of a button nested deeper is not mistaken
        // for this one's.
        Transform t = _s.scene.Find(button)!.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).gameObject.name == "KeyHint")
                return t.GetChild(i).gameObject;
        }
        throw new InvalidOperationException(button + " has no key hint");
    }

    private string HintOf(string button) => Hint(button).GetBehaviour<KeyHint>()!.label!.text;

    [Theory]
    [InlineData("DashBtn", "Shift")]
    [InlineData("ToolBtn", "G")]
    [InlineData("SubResBtn", "C")]
    [InlineData("PlaceBtn", "Space")]
    [InlineData("NextVariantBtn", "R")]
    [InlineData("InventoryButton", "E")]
    [InlineData("QuickSlot1", "1")]
    [InlineData("QuickSlot8", "8")]
    public void Every_button_with_a_key_names_it(string button, string key)
    {
        _s.Frames(1);

        Assert.Equal(key, HintOf(button));
    }

    [Fact]
    public void A_changed_binding_changes_the_hint_and_the_key_that_works_together()
    {
        _s.Seconds(DesktopScene.UntilPlayable);
        KeyBindings.Set(KeyAction.QuickSlot3, Key.Q);
        KeyBindings.Set(KeyAction.Dash, Key.F);
        _s.Frames(1);
        Assert.Equal(("Q", "F"), (HintOf("QuickSlot3"), HintOf("DashBtn")));

        InventoryCtrl.thisCtrl!.quickSlots[2].SetParameters(Botworks.Game.Foundation.ItemID.WoodLogRes, 5);
        // The slot's former key must now select nothing; only then does the press of Q prove that
        // the binding moved rather than gained a second key.
        _s.Tap(Key.Digit3);
        Assert.True(InventoryCtrl.currentSelectedQSlot == null);
        _s.Tap(Key.Q);
        Assert.True(InventoryCtrl.currentSelectedQSlot == InventoryCtrl.thisCtrl.quickSlots[2]);

        // D stays held through the taps below, so the robot is walking when each dash key is
        // tried. A dash that begins shows as the button no longer being interactable.
        _s.Hold(Key.D);
        _s.Seconds(0.5f);
        _s.Tap(Key.LeftShift);
        Assert.True(PlayerWjoohCtrl.thisCtrl!.btn.interactable);
        _s.Tap(Key.F);
        Assert.False(PlayerWjoohCtrl.thisCtrl.btn.interactable);
    }

    [Fact]
    public void The_plate_grows_with_the_name()
    {
        _s.Frames(1);
        UiRect Plate(string button) => Hint(button).GetBehaviour<UiRect>()!;

        Assert.True(Plate("DashBtn").sizeDelta.x > Plate("ToolBtn").sizeDelta.x);
        // A one-letter name gives a square plate, the smallest case; "Shift" widens it.
        Assert.Equal(Plate("ToolBtn").sizeDelta.y, Plate("ToolBtn").sizeDelta.x);
    }
}
