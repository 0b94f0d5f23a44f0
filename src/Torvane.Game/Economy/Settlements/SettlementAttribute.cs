namespace Torvane.Economy;

/// <summary>
/// Marks a class of the interface that settles one thing the player did across several managers, and keeps the documents
/// once it is all done: a chest opened, an event match started or ended; or a step that only settlements take. Screens call
/// it and then show the result; it opens no popup and holds no widget. It lives with the interface because it also moves
/// what only the interface knows (the lessons, the delayed toasts, the match's reports), which the economy may not see.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SettlementAttribute : Attribute;
