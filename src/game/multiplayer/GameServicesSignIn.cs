using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Services;

namespace Gravelpeak.Multiplayer;

/// <summary>The two-player sign-in through the game services: their user, their name and their picture.</summary>
public sealed class GameServicesSignIn : IPlayerSignIn
{
    public void Authenticate(Action<bool> done) => GameServices.Active.Authenticate(done);

    public string UserName => GameServices.Active.UserName;

    public Texture? Picture => GameServices.Active.UserImage;
}
