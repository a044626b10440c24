using Gravelpeak.Platform.Render;

namespace Gravelpeak.Multiplayer;

/// <summary>The desktop's sign-in until the game services take it: always signed in, as the machine's user, with no picture.</summary>
public sealed class OsUserSignIn : IPlayerSignIn
{
    public void Authenticate(Action<bool> done) => done(true);

    public string UserName => string.IsNullOrWhiteSpace(Environment.UserName) ? "Driver" : Environment.UserName;

    public Texture? Picture => null;
}
