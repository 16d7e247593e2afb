using Grumhold.Desktop.Platform;
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using System.Runtime.InteropServices;

namespace Grumhold.Desktop.Tests.Platform;

/// <summary>
/// A pad's state as MonoGame's GamePad reports it (SDL's game controller underneath) turned into the
/// engine's pad frame, without a device: every button, the d-pad, the sticks and the triggers, and the
/// kind of pad its name tells.
/// </summary>
public sealed class MonoGamePadStateTests
{
    [Theory]
    [InlineData(Buttons.A, GamepadButton.A)]
    [InlineData(Buttons.B, GamepadButton.B)]
    [InlineData(Buttons.X, GamepadButton.X)]
    [InlineData(Buttons.Y, GamepadButton.Y)]
    [InlineData(Buttons.LeftShoulder, GamepadButton.LeftShoulder)]
    [InlineData(Buttons.RightShoulder, GamepadButton.RightShoulder)]
    [InlineData(Buttons.Back, GamepadButton.Back)]
    [InlineData(Buttons.Start, GamepadButton.Start)]
    [InlineData(Buttons.LeftStick, GamepadButton.LeftStick)]
    [InlineData(Buttons.RightStick, GamepadButton.RightStick)]
    [InlineData(Buttons.DPadUp, GamepadButton.DPadUp)]
    [InlineData(Buttons.DPadDown, GamepadButton.DPadDown)]
    [InlineData(Buttons.DPadLeft, GamepadButton.DPadLeft)]
    [InlineData(Buttons.DPadRight, GamepadButton.DPadRight)]
    [InlineData(Buttons.BigButton, GamepadButton.Guide)]
    public void Each_held_button_is_that_button_of_the_engine_and_no_other(Buttons held, GamepadButton expected)
    {
        var pad = MonoGameInputReader.ToPadFrame(0, "guid", "Xbox Series Controller", new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, [held]));

        Assert.Equal([expected], pad.Buttons);
    }

    [Fact]
    public void Sticks_triggers_and_a_diagonal_on_the_d_pad_come_through_as_reported()
    {
        var state = new GamePadState(new Vector2(0.5f, 1f), new Vector2(-1f, -0.25f), 0.75f, 1f,
            [Buttons.DPadUp, Buttons.DPadRight, Buttons.A, Buttons.RightShoulder]);

        var pad = MonoGameInputReader.ToPadFrame(2, "030000005e040000ea02000000007801", "Xbox Series Controller", state);

        Assert.Equal(2, pad.Index);
        Assert.Equal("030000005e040000ea02000000007801", pad.HardwareGuid);
        // Up is positive on both sides, as the pushes of a stick read in the game.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), pad.LeftStick);
        Assert.Equal(new System.Numerics.Vector2(-1f, -0.25f), pad.RightStick);
        Assert.Equal(0.75f, pad.LeftTrigger);
        Assert.Equal(1f, pad.RightTrigger);
        Assert.Equal(1f, pad.GetAxis(GamepadAxis.RightTrigger));
        Assert.Equal(new HashSet<GamepadButton> { GamepadButton.DPadUp, GamepadButton.DPadRight, GamepadButton.A, GamepadButton.RightShoulder }, pad.Buttons);
    }

    [Fact]
    public void A_pad_at_rest_holds_nothing()
    {
        var pad = MonoGameInputReader.ToPadFrame(0, null, null, new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, []));

        Assert.Empty(pad.Buttons);
        Assert.Equal(System.Numerics.Vector2.Zero, pad.LeftStick);
        Assert.Equal(System.Numerics.Vector2.Zero, pad.RightStick);
        Assert.Equal(0f, pad.LeftTrigger);
        Assert.Equal("", pad.HardwareGuid);
        Assert.Equal("", pad.Name);
        Assert.Equal(GamepadKind.Unknown, pad.Kind);
    }

    // SDL's own button numbers, as its controller events carry them between two frames (a press and
    // release quicker than a frame is known by this event alone).
    [Theory]
    [InlineData(0, GamepadButton.A)]
    [InlineData(1, GamepadButton.B)]
    [InlineData(2, GamepadButton.X)]
    [InlineData(3, GamepadButton.Y)]
    [InlineData(4, GamepadButton.Back)]
    [InlineData(5, GamepadButton.Guide)]
    [InlineData(6, GamepadButton.Start)]
    [InlineData(7, GamepadButton.LeftStick)]
    [InlineData(8, GamepadButton.RightStick)]
    [InlineData(9, GamepadButton.LeftShoulder)]
    [InlineData(10, GamepadButton.RightShoulder)]
    [InlineData(11, GamepadButton.DPadUp)]
    [InlineData(12, GamepadButton.DPadDown)]
    [InlineData(13, GamepadButton.DPadLeft)]
    [InlineData(14, GamepadButton.DPadRight)]
    [InlineData(15, null)]
    [InlineData(20, null)]
    public void An_sdl_controller_button_event_presses_that_button(int sdlButton, GamepadButton? expected)
    {
        Assert.Equal(expected, PadPress(0x651, sdlButton));
        // The same bytes in a button-up or a mouse event press nothing.
        Assert.Null(PadPress(0x652, sdlButton));
        Assert.Null(PadPress(0x401, sdlButton));
    }

    // An SDL_Event as SDL's queue holds it: 56 bytes, the type first, a controller button at byte 12.
    private static GamepadButton? PadPress(uint type, int button)
    {
        var sdlEvent = Marshal.AllocHGlobal(56);
        try
        {
            for (int i = 0; i < 56; i++)
                Marshal.WriteByte(sdlEvent, i, 0);
            Marshal.WriteInt32(sdlEvent, 0, unchecked((int)type));
            Marshal.WriteInt32(sdlEvent, 8, 3);
            Marshal.WriteByte(sdlEvent, 12, (byte)button);
            return SdlInputEvents.PadPressOf(sdlEvent);
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }

    [Theory]
    [InlineData("Xbox 360 Controller", GamepadKind.Xbox)]
    [InlineData("XInput Controller", GamepadKind.Xbox)]
    [InlineData("PS4 Controller", GamepadKind.PlayStation)]
    [InlineData("DualSense Wireless Controller", GamepadKind.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GamepadKind.Nintendo)]
    [InlineData("Steam Deck", GamepadKind.SteamDeck)]
    [InlineData("USB Gamepad", GamepadKind.Generic)]
    [InlineData("", GamepadKind.Unknown)]
    public void The_pad_s_name_tells_its_kind(string name, GamepadKind kind) =>
        Assert.Equal(kind, MonoGameInputReader.ToPadFrame(0, "", name, new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, [])).Kind);
}
