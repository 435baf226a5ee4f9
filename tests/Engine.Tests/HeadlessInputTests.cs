/*
 * Checks that stepping a headless frame ends the pressed flag and the typed characters, while a
 * key set as held stays held.
 */
namespace Engine.Tests;

public sealed class HeadlessInputTests
{
    [Fact]
    public void One_frame_input_lasts_one_headless_frame_and_held_state_stays()
    {
        using var host = new HeadlessHost();
        Input.SetKey(Key.Space, held: true);
        Input.AddCharacter('x');
        Assert.True(Input.IsKeyPressed(Key.Space));

        host.Step();

        Assert.False(Input.IsKeyPressed(Key.Space));
        Assert.True(Input.IsKeyHeld(Key.Space));
        Assert.Empty(Input.TypedCharacters);
    }
}
