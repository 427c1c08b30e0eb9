namespace Engine.Text;

/// <summary>What text does below the bottom of its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines run on below the rectangle.</summary>
    Overflow,
    /// <summary>Lines that do not fit entirely are left out.</summary>
    Truncate,
}
