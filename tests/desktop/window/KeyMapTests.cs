/*
 * Checks KeyMap.From directly, without a window or display: a scan code and the shift state go in,
 * and the expected Key must come out.
 */
using Platform;
using SDL;

namespace Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// Shift turns the grave key from BackQuote into Tilde but leaves A unchanged, and CapsLock
    /// gives Key.None. SDL numbers digit 0 after 9, so both ends of that row are listed.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, false, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, false, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, false, Key.Alpha1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, false, Key.Alpha9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, false, Key.Alpha0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_0, false, Key.Keypad0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, false, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_GRAVE, false, Key.BackQuote)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_GRAVE, true, Key.Tilde)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, true, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, false, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, false, Key.LeftArrow)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, false, Key.None)]
    public void Scan_codes_map_to_the_keys_at_their_place(SDL_Scancode code, bool shift, Key expected) =>
        Assert.Equal(expected, KeyMap.From(code, shift));
}
