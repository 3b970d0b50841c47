/*
 * Severity stored with each Log line and printed in its echo.
 */
namespace NinjaPath.Runtime;

public enum LogLevel { Info, Warning, Error }
