using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>The game services' state for one runtime: the active client and the answers waiting for the next frame.</summary>
internal sealed class GameServicesSystem : EngineSystem
{
    readonly Queue<(Action answer, string what)> _answers = new();

    public IGameServices Active { get; set; } = new OfflineGameServices();

    public IGameServices? Client { get; set; }

    public IGameServicesScreens? Screens { get; set; }

    public override int Order => -900;

    public void Enqueue(Action answer, string what) => _answers.Enqueue((answer, what));

    // answers queued while answering wait for the frame after: a chain of answers takes a frame a link
    public override void EarlyFrame()
    {
        int n = _answers.Count;
        for (int i = 0; i < n; i++)
        {
            var (answer, what) = _answers.Dequeue();
            Runtime.SafeCall(answer, this, what);
        }
    }
}
