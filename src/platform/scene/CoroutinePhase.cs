/*
 * Tells CoroutineScheduler.Tick which waits may end in this pass.
 */
namespace Gravelpeak.Platform.Scene;

internal enum CoroutinePhase { Frame, Fixed, EndOfFrame }
