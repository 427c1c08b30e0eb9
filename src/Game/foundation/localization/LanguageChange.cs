namespace Game.Foundation.Localization;

/// <summary>Raised when the current language changes.</summary>
public delegate void LanguageChange(LanguageEnum old, LanguageEnum newer);
