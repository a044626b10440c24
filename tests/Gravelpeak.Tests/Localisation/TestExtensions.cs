using Gravelpeak.Level.End;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Localisation;

static class TestExtensions
{
    public static T Also<T>(this T value, Action<T> act) { act(value); return value; }
}
