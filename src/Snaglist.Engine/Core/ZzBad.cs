namespace Snaglist.Engine.Core;

/// <summary>Bad.</summary>
public enum ZzE { good, Good2 }
