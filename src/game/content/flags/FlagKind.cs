namespace Gravelpeak.Content.Flags;

/// <summary>Flags of the game's ten languages, in its language-number order.</summary>
public enum FlagKind { English, Turkish, German, French, Spanish, Portuguese, Italian, Russian, Polish, Dutch }
