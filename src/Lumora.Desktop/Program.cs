using Lumora.Desktop.Startup;
using Lumora.Services;

return CommandLine.Run(args, Composition.Settings);
