global using Halvex.Config;
global using Halvex.Initialization;
global using Halvex.Serialization;
global using Halvex.Utility;
