namespace Botworks.Game.World;

/// <summary>The three stocks of an upper object: for tools, for drills and harvesters, and for picking by hand.</summary>
public readonly record struct ObjectStocks(StockRange resources, StockRange machineable, StockRange collectable);
