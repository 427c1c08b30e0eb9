using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>The number format of JSON text: always "en-US", whatever the player's language.</summary>
internal static class JsonFormat
{
    public static readonly NumberFormatInfo Numbers = CultureInfo.GetCultureInfo("en-US").NumberFormat;

    /// <summary>How the writer prints a double: 15 significant digits.</summary>
    public const string DOUBLE_FORMAT = "G15";

    /// <summary>The deepest nesting of objects and arrays the reader and writer accept.</summary>
    public const int MAX_DEPTH = 512;

    public static string DepthError => $"JSON text is nested deeper than {MAX_DEPTH} levels";
}
