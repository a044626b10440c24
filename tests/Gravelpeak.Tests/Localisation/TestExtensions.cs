/*
 * Runs an action on a value and hands the value back, for set-up inside one expression.
 */
namespace Gravelpeak.Tests.Localisation;

static class TestExtensions
{
    public static T Also<T>(this T value, Action<T> act) { act(value); return value; }
}
