namespace Golem;

/// <summary>Raised when the chosen language changes, so shown texts can render again.</summary>
public delegate void LanguageChanged();
