// The stage and the managers are process-wide, so tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
