/*
 * Severities in ascending order, which Log.Write relies on to drop lower levels.
 */
namespace Gravelpeak.Platform.Scene;

public enum LogLevel { Debug, Info, Warning, Error }
