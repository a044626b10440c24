namespace Gravelpeak.Bench;

/// <summary>One measurement; every case prints one JSON line per figure set.</summary>
public interface IBenchCase
{
    string Name { get; }
    int Run(string[] args);
}
