using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Marks a panel that takes all input while it is open: the pointer reaches only what lies inside it and the
/// keyboard focus stays among its buttons. Of several open ones, the one opened last wins.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    /// <summary>When set, the panel counts as open only while this holds (a panel that slides away stays active); otherwise while it is shown.</summary>
    public Func<bool>? OpenWhile { get; set; }

    /// <summary>Shown and, when <see cref="OpenWhile"/> is set, asked for.</summary>
    public bool IsOpen => IsActiveAndEnabled && (OpenWhile?.Invoke() ?? true);

    protected internal override void OnEnable() => UISystem.Current.Modals.Add(this);

    protected internal override void OnDisable() => Runtime.Current.FindSystem<UISystem>()?.Modals.Remove(this);
}
