#!/usr/bin/env bash
# Runs the parser properties far longer than the test suite does (100,000 rounds each by default):
# scripts/fuzz-parsers.sh [ROUNDS]. A failure prints the CsCheck seed that reproduces it.
set -eu
cd "$(dirname "$0")/.."
export KORVALIS_FUZZ_ITERATIONS=${1:-100000}
dotnet test tests/Korvalis.Core.Tests/Korvalis.Core.Tests.csproj \
  --filter "FullyQualifiedName~Korvalis.Core.Tests.Resources.ParserPropertyTests" \
  --logger "console;verbosity=normal"
