namespace Engine.Text;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalOverflow
{
    /// <summary>Breaks lines: Latin text between words, Chinese and Japanese between characters.</summary>
    Wrap,
    /// <summary>Lines run on past the edge; only line feeds break them.</summary>
    Overflow,
}
