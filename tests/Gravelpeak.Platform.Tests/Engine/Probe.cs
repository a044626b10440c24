using System.Collections;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string Id = "?";
    public int Updates;

    void Note(string what) => Journal.Add($"{Id}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Updates++; if (Updates == 1) Note("Update"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public static Probe On(GameObject go, string id)
    {
        var p = go.AddComponent<Probe>();
        p.Id = id;
        return p;
    }
}
