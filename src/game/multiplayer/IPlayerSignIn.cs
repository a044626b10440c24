using Gravelpeak.Platform.Render;

namespace Gravelpeak.Multiplayer;

/// <summary>Who the local player is to the game services: signing in, the name and, once loaded, the picture.</summary>
public interface IPlayerSignIn
{
    /// <summary>Starts a sign-in; <paramref name="done"/> gets the success flag, now or on a later frame.</summary>
    void Authenticate(Action<bool> done);

    string UserName { get; }

    /// <summary>Null until the picture has loaded.</summary>
    Texture? Picture { get; }
}
