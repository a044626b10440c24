namespace Gravelpeak.Tests.Architecture;

/// <summary>The game reaches the window, sound, physics and network libraries only through the platform.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Jitter2")]
    [InlineData("LiteNetLib")]
    public void The_game_assembly_does_not_reference_a_library_the_platform_wraps(string library)
    {
        var references = typeof(Program).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(library, references);
        Assert.Contains("Gravelpeak.Platform", references);
    }
}
