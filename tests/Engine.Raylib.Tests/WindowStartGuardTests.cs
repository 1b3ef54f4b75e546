namespace Engine.Raylib.Tests;

public class WindowStartGuardTests
{
    [Theory]
    // What raylib logs just before it would crash on a window that never came up.
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :93", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", true)]
    // What a window that starts may log along the way.
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to load cursor", false)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    [InlineData("GLFW: Error: Description", false)]
    [InlineData("SHADER: [ID 3] Failed to compile fragment shader code", false)]
    public void Only_a_window_system_that_cannot_start_stops_the_game(string message, bool fatal) =>
        Assert.Equal(fatal, WindowStartGuard.IsFatal(message));
}
